namespace LaneDash.Tests.Desktop;

/// <summary>The real window in a process of its own, where nothing has been made yet that play could be first to make.</summary>
public class WindowSteadyStateTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    // with this seed the pilot's first swipe, a jump, comes in the counted second half of the run; its log line
    // allocates nothing, so it can mark the moment without a mark of its own in the counted frames
    const string FirstSwipe = "\nUp\n";

    [NeedsXdotoolFact]
    public void The_first_key_presses_of_a_launch_in_a_run_allocate_nothing()
    {
        using var dir = new TempDirectory();
        using var display = new VirtualDisplay(540, 960);
        using var game = GameProcess.Start(display.environment, "--verbose", "--autoplay", "--bench", "--seed", "15", "--window", "540x960",
            "--frames", "2400", "--data-dir", dir.Path);
        game.WaitForOutput(FirstSwipe, Timeout);
        string window = display.Xdotool("search", "--sync", "--name", "^LaneDash$").Split('\n')[0];
        display.Xdotool("windowfocus", "--sync", window);
        display.Xdotool("key", "--delay", "12", "Left", "Right", "Left", "Right");

        Assert.True(game.WaitForExit(Timeout) == 0, game.Output);
        Assert.Matches("input_events=[1-9]", game.Output);
        Assert.True(game.Output.Contains("alloc_bytes_per_frame=0.0"), game.Output);
    }
}
