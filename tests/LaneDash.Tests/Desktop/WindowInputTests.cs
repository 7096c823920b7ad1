using System.Text.Json;
using LaneDash.Flow;
using LaneDash.Screens;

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

    [NeedsXdotoolFact]
    public void Instant_fullscreen_taps_each_toggle_the_window()
    {
        var r = Play("0.5 press Ready\n", 240, (display, _) => display.Xdotool("key", "--delay", "12", "F11", "F11", "F11"));

        var toggles = r.GetProperty("logLines").EnumerateArray().Select(l => l.GetString()).Where(l => l!.StartsWith("Fullscreen ")).ToList();
        Assert.Equal(["Fullscreen on", "Fullscreen off", "Fullscreen on"], toggles);
    }

    [NeedsXdotoolFact]
    public void Instant_taps_in_the_replay_viewer_each_act()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        using (var game = new Launch(dir.Path))
        {
            game.Frames(30);
            game.Press(nameof(MainMenuScreen.PlayButtonClicked));
            game.Frames(60);
            game.Press(nameof(HudController.PauseCallBack));
            game.Press(nameof(PauseMenuScript.HomeCallBack));
            game.Frames(3);
        }
        string replay = Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.LastFile);
        using var display = new VirtualDisplay(Width, Height);
        // the viewer waits at the end of the replay for the key that leaves it
        using var viewer = GameProcess.Start(display.environment, "--verbose", "--replay", replay);
        viewer.WaitUntilUp();
        string window = display.Xdotool("search", "--sync", "--name", "^LaneDash - Replay$").Split('\n')[0];
        display.Xdotool("windowfocus", "--sync", window);
        display.Xdotool("key", "--delay", "12", "space", "space", "space", "Right", "Right", "Escape");

        Assert.True(viewer.WaitForExit(Timeout) == 0, viewer.Output);
        var lines = viewer.Output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Replay ")).ToList();
        Assert.Equal(["Replay paused", "Replay goes on", "Replay paused", "Replay at 2x", "Replay at 4x", "Replay left"], lines);
    }
}
