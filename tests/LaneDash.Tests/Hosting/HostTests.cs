/*
 * Plays the game without a window, or only parses command lines, and checks what comes out: the
 * JSON report, the log, the exit code, the refusal texts and the seed. RunHeadless is the common
 * path of the report tests: it builds and parses the arguments, plays the run to its end through
 * HeadlessHost and hands back the parsed report. Other tests stop at LaunchOptions.TryParse, drive
 * a GameSession frame by frame, or start the game as a process of its own. Tests that play inside
 * this process each use a fresh TempDirectory, so no saved data or report passes from one to
 * another.
 */
using System.Text.Json;
using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

public class HostTests
{
    /// <summary>
    /// A refused command line or a non-zero exit code fails the test in here, so a caller only gets
    /// the report of a run that ended well. A null script leaves --input out altogether.
    /// </summary>
    static JsonElement RunHeadless(TempDirectory dir, string? script, params string[] extra)
    {
        var args = new List<string> { "--headless", "--frames", "120", "--data-dir", dir.Path, "--report", dir.File("r.json") };
        if (script != null)
        {
            File.WriteAllText(dir.File("input.txt"), script);
            args.AddRange(["--input", dir.File("input.txt")]);
        }
        // The extra arguments go last so that a caller can repeat an option with another value:
        // the bad-lines test gives --frames 300 after the 120 above, and its key at 4 s, frame
        // 240, is reached only if the later value wins.
        args.AddRange(extra);
        Assert.True(LaunchOptions.TryParse(args.ToArray(), LaneDashGame.Entry.switches, out var options, out var error), error);
        Assert.Equal(0, HeadlessHost.Run(options, LaneDashGame.Entry));
        // The document is not disposed here, because its elements can no longer be read once it
        // is. The text is read in full first, so the report does not depend on the file after
        // this.
        return JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
    }

    [Fact]
    public void Headless_run_writes_a_report_of_the_run()
    {
        using var dir = new TempDirectory();
        var r = RunHeadless(dir, null);
        Assert.Equal(120, r.GetProperty("frames").GetInt64());
        // No --seed was given, and a headless launch then takes 1 instead of drawing one, as
        // LaunchSeedTests checks.
        Assert.Equal(1, r.GetProperty("seed").GetInt32());
        // 120 frames at 60 a second make 2 s; the range leaves room for rounding in the summed
        // time.
        Assert.InRange(r.GetProperty("gameTime").GetDouble(), 1.99, 2.01);
        Assert.Equal(0, r.GetProperty("exceptions").GetArrayLength());
        Assert.Equal(0, r.GetProperty("problems").GetArrayLength());
        Assert.Equal(0, r.GetProperty("missedPresses").GetInt32());
        Assert.Equal(JsonValueKind.Object, r.GetProperty("prefs").ValueKind);
        Assert.Equal(JsonValueKind.Array, r.GetProperty("controls").ValueKind);
        Assert.Equal(1, r.GetProperty("tags").GetProperty(Camera.MainCameraTag).GetInt32());
        Assert.True(r.GetProperty("allocatedBytes").GetInt64() >= 0);
        Assert.Equal(JsonValueKind.Array, r.GetProperty("logLines").ValueKind);
        Assert.Equal("MainMenu", r.GetProperty("screenState").GetString());
        Assert.Equal("Start", r.GetProperty("runState").GetString());
        // The runner starts in lane 1; one Left takes it to 0, which the bad-lines test below
        // relies on.
        Assert.Equal(1, r.GetProperty("runner").GetProperty("lane").GetInt32());
        Assert.Equal(0, r.GetProperty("runnerOffscreenFrames").GetInt64());
        Assert.Equal(JsonValueKind.Object, r.GetProperty("pools").ValueKind);
    }

    [Fact]
    public void Pressing_a_control_that_is_not_there_counts_one_missed_press_and_logs_it()
    {
        using var dir = new TempDirectory();
        // The script reader drops what follows the #, so the name looked for is NoSuchButton
        // alone. The key line after it is a good action and must leave the count at 1.
        var r = RunHeadless(dir, "0.5 press NoSuchButton # nothing is called that\n1.0 key Left\n");
        Assert.Equal(1, r.GetProperty("missedPresses").GetInt32());
        Assert.Contains(r.GetProperty("logLines").EnumerateArray(), l => l.GetString()!.Contains("NoSuchButton"));
    }

    [Fact]
    public void Script_lines_that_cannot_be_read_are_logged_by_number_and_the_rest_of_the_script_plays_the_game()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        var r = RunHeadless(dir, "0.2 tap 270\n0.5 press PlayButtonClicked\n0.8 jump now\n4 key Left\n", "--frames", "300", "--ads", "off");

        Assert.Equal("HUDController", r.GetProperty("screenState").GetString());
        Assert.Equal("Playing", r.GetProperty("runState").GetString());
        Assert.Equal(0, r.GetProperty("runner").GetProperty("lane").GetInt32());
        Assert.Equal(0, r.GetProperty("exceptions").GetArrayLength());
        var lines = r.GetProperty("logLines").EnumerateArray().Select(l => l.GetString()!).ToArray();
        Assert.Contains(lines, l => l.StartsWith("Input script line 1: tap takes X Y"));
        Assert.Contains(lines, l => l.StartsWith("Input script line 3: \"jump\" is not an action"));
    }

    [Fact]
    public void The_game_refuses_an_unknown_option_with_its_usage_and_a_failing_exit_code()
    {
        // This needs a real process, since the exit code and the printed usage come from the
        // executable, while TryParse called in here gives only the error text.
        using var game = GameProcess.Start("--headless", "--fly");
        int exitCode = game.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.NotEqual(0, exitCode);
        Assert.Contains("unknown option --fly", game.Output);
        // Only the first line of the usage is looked for, so the check does not depend on how the
        // process ends its lines.
        Assert.Contains(LaunchOptions.Usage("LaneDash.Desktop", LaneDashGame.Entry.switches).Split('\n')[0], game.Output);
    }

    [Fact]
    public void Same_seed_and_script_give_the_same_run()
    {
        // Plays 300 frames from a folder of its own and sums the run up in one string. Rng.value
        // is part of it so that a difference in the random numbers shows even when two runs leave
        // the runner at the same place.
        string Run(int seed)
        {
            using var dir = new TempDirectory();
            File.WriteAllText(dir.File("in.txt"), "0.5 press PlayButtonClicked\n1.5 key Left\n2 swipe 270 600 270 300 0.1\n");
            Assert.True(LaunchOptions.TryParse(["--headless", "--frames", "300", "--seed", seed.ToString(), "--data-dir", dir.Path,
                "--input", dir.File("in.txt")], LaneDashGame.Entry.switches, out var o, out _));
            using var s = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
            // BeginFrame has to open the frame's input before the session plays its script into
            // it. The loop ends when the session asks to quit, which --frames 300 brings about.
            while (!s.quitRequested) { Input.BeginFrame(); s.Frame(); }
            var runner = LaneDash.Runner.PlayerScript.instance!;
            return $"{runner.transform.position} {runner.currentLane} {Rng.value}";
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    /// <summary>
    /// The rows are of three kinds: a value that is missing or outside its range, a name that is
    /// not known, and options that are good alone but refuse each other. Each reason is a part of
    /// the message, enough to tell which rule refused the line.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames takes")]
    [InlineData(new[] { "--frames", "-3" }, "--frames takes")]
    [InlineData(new[] { "--window", "540by960" }, "--window takes")]
    // no display is that big, and a replay of that screen could not be played
    [InlineData(new[] { "--window", "9000x960" }, "--window takes WIDTHxHEIGHT, 64 to 8192 pixels a side")]
    [InlineData(new[] { "--fly" }, "unknown option --fly")]
    [InlineData(new[] { "--gallery" }, "--gallery takes a folder")]
    [InlineData(new[] { "--headless", "--gallery", "shots" }, "--gallery takes its pictures in a window")]
    [InlineData(new[] { "--screenshot", "s.png", "--headless" }, "--screenshot saves a window's frame")]
    [InlineData(new[] { "--monkey", "100", "--autoplay" }, "--monkey plays by itself")]
    [InlineData(new[] { "--gallery", "shots", "--monkey", "100" }, "--monkey and --gallery are separate launches")]
    [InlineData(new[] { "--replay", "r.ldreplay", "--headless" }, "--replay shows the replay in a window, so it cannot run --headless")]
    [InlineData(new[] { "--verify", "r.ldreplay", "--screenshot", "s.png" }, "--verify runs without a window")]
    [InlineData(new[] { "--verify", "r.ldreplay", "--replay", "r.ldreplay" }, "--verify and --replay are separate launches")]
    [InlineData(new[] { "--verify", "r.ldreplay", "--gallery", "shots" }, "--verify and --gallery are separate launches")]
    [InlineData(new[] { "--replay", "r.ldreplay", "--gallery", "shots" }, "--replay and --gallery are separate launches")]
    [InlineData(new[] { "--monkey", "100", "--verify", "r.ldreplay" }, "--verify and --monkey are separate launches")]
    [InlineData(new[] { "--replay", "r.ldreplay", "--autoplay" }, "leave out --autoplay")]
    [InlineData(new[] { "--verify", "r.ldreplay", "--input", "s.txt" }, "--verify plays the recorded input; leave out --input")]
    public void Bad_command_lines_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.False(LaunchOptions.TryParse(args, LaneDashGame.Entry.switches, out _, out var error));
        Assert.Contains(reason, error);
    }

    // as the README's command line says: a side from the screen's least to its most
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(Screen.MinSide - 1, 960, false)]
    [InlineData(540, Screen.MinSide - 1, false)]
    [InlineData(Screen.MaxSide + 1, 960, false)]
    [InlineData(540, Screen.MaxSide + 1, false)]
    [InlineData(100000, 100000, false)]
    [InlineData(Screen.MinSide, Screen.MinSide, true)]
    [InlineData(Screen.MaxSide, Screen.MaxSide, true)]
    public void A_window_size_is_taken_only_inside_the_range_the_readme_gives(int width, int height, bool taken)
    {
        // With sides from 64 to 8192, 63 and 8193 are refused for the width and the height
        // separately, while 64x64 and 8192x8192 pass, so both ends belong to the range. The game's
        // own switches are not passed, as --window is read without them.
        Assert.Equal(taken, LaunchOptions.TryParse(["--window", $"{width}x{height}"], out _, out var error));
        if (!taken) Assert.Contains($"{Screen.MinSide} to {Screen.MaxSide} pixels a side", error);
    }

    [Fact]
    public void Command_line_options_are_read()
    {
        // The seed -4 shows that a value may begin with a dash: what follows --seed is read as its
        // number, not as another option.
        Assert.True(LaunchOptions.TryParse(["--headless", "--frames", "90", "--seed", "-4", "--window", "720x1280", "--bench"], LaneDashGame.Entry.switches, out var o, out _));
        Assert.Equal((true, 90L, -4, 720, 1280, true), (o.headless, o.frames, o.seed, o.width, o.height, o.bench));
    }

    [Fact]
    public void The_usage_shows_the_games_options_among_the_engines_in_lines_that_fit_a_terminal()
    {
        // The whole text is compared, so a line may break only between two options, never between
        // an option and its value. The later lines are indented by 24 spaces, the length of
        // "Usage: LaneDash.Desktop ", which puts their brackets under the first one.
        Assert.Equal(
            "Usage: LaneDash.Desktop [--headless] [--frames N] [--seed S] [--window WxH] [--data-dir DIR]\n" +
            "                        [--input FILE] [--report FILE] [--screenshot FILE] [--audio-out FILE]\n" +
            "                        [--bench] [--ads on|off] [--autoplay] [--monkey N] [--gallery DIR]\n" +
            "                        [--shots NAMES] [--replay FILE] [--verify FILE] [--verbose] [--help]\n" +
            "                        [--version] [--check-blocks]",
            LaunchOptions.Usage("LaneDash.Desktop", LaneDashGame.Entry.switches));
    }

    [Theory]
    [InlineData("--help", true, false)]
    [InlineData("-h", true, false)]
    [InlineData("--version", false, true)]
    public void Help_and_version_win_over_whatever_else_the_command_line_says(string ask, bool help, bool version)
    {
        // what follows would be refused on its own
        Assert.True(LaunchOptions.TryParse(["--headless", ask, "--fly", "--gallery"], LaneDashGame.Entry.switches, out var o, out var error), error);
        // Both flags are compared, so asking for help must not set version as well, nor the other
        // way round.
        Assert.Equal((help, version), (o.help, o.version));
    }
}

/// <summary>
/// Tells the launches that draw a seed from those that do not. In the rows below, a seed is drawn
/// when the launch is neither headless nor a gallery and names no seed itself.
/// </summary>
public class LaunchSeedTests
{
    [Theory]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--headless", "--autoplay" }, false)]
    [InlineData(new[] { "--seed", "5" }, false)]
    [InlineData(new[] { "--gallery", "shots" }, false)]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--autoplay", "--frames", "60" }, true)]
    public void A_window_launch_without_a_seed_draws_a_fresh_one(string[] args, bool drawn)
    {
        // The same arguments are parsed twice because a freshly drawn seed shows only by differing
        // from one parse to the next.
        Assert.True(LaunchOptions.TryParse(args, LaneDashGame.Entry.switches, out var first, out _));
        Assert.True(LaunchOptions.TryParse(args, LaneDashGame.Entry.switches, out var second, out _));
        Assert.Equal(drawn, first.seedDrawn);
        // A seed that was not drawn is known beforehand: the 5 of the row that gives --seed, and 1
        // in the others.
        if (drawn) Assert.NotEqual(first.seed, second.seed);
        else Assert.Equal(args.Contains("--seed") ? 5 : 1, first.seed);
    }

    [Fact]
    public void The_drawn_seed_is_logged_with_how_to_replay_it_and_reported()
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--data-dir", dir.Path, "--frames", "2", "--report", dir.File("r.json")], LaneDashGame.Entry.switches, out var options, out _));
        // The log is checked while the session lives, and the report is read only after this block
        // has disposed it.
        using (var session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry))
        {
            session.Frame();
            Assert.Contains($"Seed {options.seed} drawn for this launch (--seed {options.seed} replays it)", Log.Lines);
        }
        var r = JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
        Assert.Equal(options.seed, r.GetProperty("seed").GetInt32());
    }
}
