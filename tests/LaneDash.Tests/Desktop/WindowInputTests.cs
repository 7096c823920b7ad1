using System.Text.Json;

namespace LaneDash.Tests.Desktop;

/// <summary>
/// Input sent to the real window from outside, as the X server delivers a fast tap: press and release together,
/// quicker than a display frame. Every one must reach the game.
/// </summary>
public class WindowInputTests
{
    const int Width = 540, Height = 960;
    // the script marks the moment the game is ready with a line naming a control it cannot find
    const string Ready = "no visible control named Ready";
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>Launches a returning player's game, waits for the script's mark, sends the input and returns the report.</summary>
    static JsonElement Play(string script, int frames, Action<VirtualDisplay, string> send)
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        File.WriteAllText(dir.File("in.txt"), script);
        using var display = new VirtualDisplay(Width, Height);
        using var game = GameProcess.Start(display.environment, "--verbose", "--window", $"{Width}x{Height}", "--ads", "off", "--frames", $"{frames}",
            "--data-dir", dir.Path, "--input", dir.File("in.txt"), "--report", dir.File("r.json"));
        game.WaitForOutput(Ready, Timeout);
        string window = display.Xdotool("search", "--sync", "--name", "^LaneDash$").Split('\n')[0];
        display.Xdotool("windowfocus", "--sync", window);
        send(display, window);
        Assert.True(game.WaitForExit(Timeout) == 0, game.Output);
        return JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
    }

    [NeedsXdotoolFact]
    public void Twenty_fast_key_taps_in_a_run_are_twenty_runner_commands()
    {
        var taps = Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? "Left" : "Right").ToArray();
        var r = Play("0.5 press PlayButtonClicked\n1.5 press Ready\n", 300,
            (display, _) => display.Xdotool(["key", "--delay", "12", .. taps]));

        var commands = r.GetProperty("logLines").EnumerateArray().Select(l => l.GetString()).Where(l => l is "Left" or "Right").ToList();
        Assert.Equal(taps, commands);
    }

    [NeedsXdotoolFact]
    public void Ten_fast_clicks_on_a_button_are_ten_presses()
    {
        // the sound switch on the main menu stays where it is however often it is pressed
        var r = Play("0.5 press Ready\n", 180, (display, window) =>
        {
            display.Xdotool("mousemove", "--window", window, "485", "55");
            display.Xdotool("click", "--repeat", "10", "--delay", "10", "1");
        });

        Assert.Equal(10, r.GetProperty("controlPresses").GetInt32());
    }
}
