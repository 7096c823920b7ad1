using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

public class SteadyStateTests
{
    [Fact]
    public void A_run_in_progress_allocates_nothing_per_frame()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        File.WriteAllText(dir.File("in.txt"), "0.2 press PlayButtonClicked\n1 key Right\n1.5 key Up\n2.2 key Down\n");
        Assert.True(LaunchOptions.TryParse(["--headless", "--ads", "off", "--data-dir", dir.Path, "--input", dir.File("in.txt")], LaneDashGame.Entry.switches, out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
        for (int i = 0; i < 200; i++) { Input.BeginFrame(); s.Frame(); } // start, a lane change, a jump, a slide
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) { Input.BeginFrame(); s.Frame(); } // running on, before the first block
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Minutes_of_autoplay_with_pick_ups_and_flights_allocate_nothing_after_the_first_minute()
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", "--autoplay", "--seed", "1", "--data-dir", dir.Path], LaneDashGame.Entry.switches, out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
        for (int i = 0; i < 60 * 60; i++) { Input.BeginFrame(); s.Frame(); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        int flightFrames = 0;
        for (int i = 0; i < 3 * 60 * 60; i++)
        {
            Input.BeginFrame();
            s.Frame();
            if (LaneDash.Runner.PlayerPowerManager.instance!.isJetpackEnabled) flightFrames++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, s.world.sceneLoads); // one run from start to end, no game over and restart
        Assert.True(LaneDash.Screens.GamePlayGUI.instance!.score > 5000);
        Assert.True(flightFrames > 0, "no jetpack flight in the measured minutes");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Runs_after_game_overs_and_restarts_allocate_nothing_in_their_steady_frames()
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", .. RestartsLaunch(dir)], LaneDashGame.Entry.switches, out var o, out _));
        using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
        for (int i = 0; i < RestartsFrames; i++) { Input.BeginFrame(); s.Frame(); }

        Assert.True(s.world.sceneLoads >= 4, $"only {s.world.sceneLoads} scene loads");
        Assert.Contains("alloc_bytes_per_frame=0.0", s.stats.Figures());
    }

    const int RestartsFrames = 184 * 60;

    /// <summary>A returning player who runs into the first train, declines the prompts and plays again; six times.</summary>
    static string[] RestartsLaunch(TempDirectory dir)
    {
        ReturningPlayer.Seed(dir.Path);
        var script = new List<string> { "0.5 press PlayButtonClicked" };
        for (int t = 0; t < 180; t += 30)
            script.AddRange([$"{t + 24} press rateUsNoCallBackOnHighScore", $"{t + 25} press rateUsNoCallBack", $"{t + 28} press ReStartGO"]);
        File.WriteAllLines(dir.File("in.txt"), script);
        return ["--ads", "off", "--data-dir", dir.Path, "--input", dir.File("in.txt")];
    }

    [Theory]
    [InlineData("game", "autoplay")]
    [InlineData("game", "restarts")]
    [InlineData("session alone", "autoplay")]
    [InlineData("session alone", "restarts")]
    public void A_new_process_plays_its_first_pick_up_coin_swipe_landing_dust_and_restarts_without_allocating(string host, string play)
    {
        // only a process of its own still has the game's statics and the runtime's per-type helpers unmade: in
        // this one, earlier tests made them all. With the autoplay's seed the first pick-up laid, the first coin,
        // the first swipe and the first landing dust all come in the counted second half of the run; the restarts
        // meet their first landing dust in the third run. The session alone has no executable preparing for it.
        using var dir = new TempDirectory();
        string[] launch = play == "autoplay"
            ? ["--autoplay", "--seed", "42", "--frames", "1500", "--data-dir", dir.Path]
            : ["--frames", $"{RestartsFrames}", .. RestartsLaunch(dir)];
        string[] args = ["--headless", "--bench", .. launch];
        using var game = host == "game" ? GameProcess.Start(args) : GameProcess.StartSessionAlone(args);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)) == 0, game.Output);
        Assert.Contains("alloc_bytes_per_frame=0.0", game.Output);
    }
}
