using System.Text.Json;
using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

/// <summary>A returning player with nothing but a gamepad, driven through the input script's pad lines.</summary>
public class GamepadTests
{
    // down shows the focus (on the sound button), then left, down, down lead to the play button
    const string ToPlay = "0.5 pad down\n0.8 pad left\n1.1 pad down\n1.4 pad down\n";

    [Theory]
    [InlineData(ToPlay, "PlayButtonClicked", "MainMenu", "Start")]
    [InlineData(ToPlay + "1.7 pad a\n", null, "HUDController", "Playing")]
    [InlineData(ToPlay + "1.7 pad a\n3.0 pad start\n", null, "PAUSEMENU", "Playing")]
    // the first button on a new screen shows where the focus is, the next one presses
    [InlineData(ToPlay + "1.7 pad a\n3.0 pad start\n3.5 pad a\n", "ResumeCallBack", "PAUSEMENU", "Playing")]
    [InlineData(ToPlay + "1.7 pad a\n3.0 pad start\n3.5 pad a\n3.8 pad a\n", null, "HUDController", "Playing")]
    [InlineData("0.5 pad b\n", null, "ExitPopup", "Start")]
    public void A_gamepad_drives_the_menus_and_plays(string script, string? focus, string screen, string run)
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        File.WriteAllText(dir.File("in.txt"), script);
        Assert.True(LaunchOptions.TryParse(["--headless", "--frames", "300", "--ads", "off", "--data-dir", dir.Path,
            "--input", dir.File("in.txt"), "--report", dir.File("r.json")], out var o, out var error), error);
        Assert.Equal(0, HeadlessHost.Run(o, LaneDashGame.Entry));

        var r = JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
        Assert.Equal((focus, screen, run),
            (r.GetProperty("focus").GetString(), r.GetProperty("screenState").GetString(), r.GetProperty("runState").GetString()));
        Assert.Equal(0, r.GetProperty("exceptions").GetArrayLength());
    }

    [Fact]
    public void A_pad_line_names_one_of_the_pad_buttons()
    {
        var events = InputScript.Parse(new StringReader("1 pad a\n2 pad start\n3 pad x\n4 pad\n"), out var errors);
        Assert.Equal([(ScriptAction.Pad, Key.Space), (ScriptAction.Pad, Key.P)], events.Select(e => (e.action, e.key)));
        Assert.Equal(2, errors.Count);
        Assert.Contains("there is no gamepad button x", errors[0]);
        Assert.Contains("pad takes one gamepad button", errors[1]);
    }
}
