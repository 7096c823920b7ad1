/*
 * Plays recorded runs again and compares score, coins and step count with what the runs ended
 * with, then feeds altered or hand-written replays to the verifier, the menu and the desktop
 * viewer to see what they refuse and say. The fixture's recordings are shared, so a test that
 * needs a changed replay writes it into a temporary folder of its own. Verify and Printed run a
 * command-line host inside this process and capture its console output, while the tests built on
 * Launch drive a live game, some of them to record a new run. Much of what is checked is static
 * state (Log.Lines, MainMenuScreen.HasBestRun, Console.Out), so an assertion on it has to come
 * after the launch or host call that sets it.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Replays;

public class ReplayTests : IClassFixture<RecordedRuns>
{
    /// <summary>
    /// xUnit makes one fixture for the class and a new test instance per case, so the recordings
    /// are made once and must not be changed by a test.
    /// </summary>
    readonly RecordedRuns runs;

    public ReplayTests(RecordedRuns runs) => this.runs = runs;

    [Fact]
    public void Each_run_replays_to_the_score_and_coins_it_ended_with()
    {
        // The order matters: ends[0] belongs to the file at runs.best and ends[1] to the file at
        // runs.last.
        Assert.Equal(2, runs.ends.Count);
        var first = RecordedRuns.Load(runs.best);
        var second = RecordedRuns.Load(runs.last);
        // the first run set the best; the second began in a scene its restart loaded, which the replay starts from
        Assert.Equal("0", first.state["restart"]);
        Assert.Equal("1", second.state["restart"]);
        // The case that removes the reward line from this same file needs one to be there.
        Assert.Contains(first.events, e => e.kind == ReplayEventKind.Reward);
        foreach (var (replay, end) in new[] { (first, runs.ends[0]), (second, runs.ends[1]) })
        {
            // The figures stored in the file are checked first, then those the playback works out,
            // so a failure tells a bad recording from a bad replay.
            Assert.Equal(end, (replay.score, replay.coins));
            var played = RecordedRuns.Play(replay);
            Assert.True(played.ended);
            // Comparing steps with frames also catches a playback that reaches the right score in
            // the wrong number of steps.
            Assert.Equal((end.score, end.coins, replay.frames), (played.score, played.coins, played.steps));
            Assert.True(played.matches);
        }
    }

    [Fact]
    public void Verifying_prints_the_figures_and_touches_no_file_of_the_data_folder()
    {
        var before = Snapshot(runs.dataDir);
        // The verifier is pointed at the very folder it must leave alone; without the option the
        // comparison of snapshots would prove little.
        var (code, output) = Verify(runs.last, "--data-dir", runs.dataDir);
        Assert.Equal(0, code);
        // The carriage return is trimmed so that the lines compare equal on Windows too. Lines are
        // then counted from the end, which leaves room for other output before the last three.
        var lines = output.TrimEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        var (score, coins) = runs.ends[1];
        var replay = RecordedRuns.Load(runs.last);
        // what the player began the run with, none of it bought, and no step of the pilot's
        int stock = replay.prefs[StoredKeys.UnicornPurchase].IntValue, owned = replay.prefs[StoredKeys.Coins].IntValue;
        // Stock and coins are read from the replay's own prefs and so follow the recorded profile.
        // The other figures are fixed at 0, so a fixture that gave its player a bonus or another
        // runner would have to change this line.
        Assert.Equal($"runner=0 magnet_bonus_s=0 jetpack_bonus_s=0 double_coins_bonus_s=0 double_tap_powers={stock} double_coins_from_start=0 coins_owned={owned} autopilot_steps=0", lines[^3]);
        Assert.Equal($"score={score} coins={coins} frames={replay.frames}", lines[^2]);
        Assert.Equal(ReplayVerify.Verified, lines[^1]);
        Assert.Equal(before, Snapshot(runs.dataDir));
    }

    [Fact]
    public void A_replay_shows_its_mark_and_stores_nothing_while_it_plays()
    {
        var replay = RecordedRuns.Load(runs.best);
        Assert.True(LaunchOptions.TryParse(["--headless"], out var options, out _));
        using var session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry, replay);
        // Both are static and are checked before the first frame: with neither a runs folder nor a
        // recorder set, the playback has nowhere to be kept as a run of its own.
        Assert.Null(ReplaySaves.runsFolder);
        Assert.Null(Input.recorder);
        Assert.Contains(session.world.objects, o => o.name == ReplayMark.Name && o.activeInHierarchy);
        // BeginFrame opens the input of a step and Frame then runs it, so the two go in this order
        // for each step until the playback reports its end.
        while (!session.playback!.finished) { Input.BeginFrame(); session.Frame(); }
        // The session works in a folder under the system's temporary path, not in the player's
        // data folder.
        Assert.StartsWith(Path.GetTempPath(), session.dataDirectory);
    }

    /// <summary>
    /// Maps each file's relative path to its bytes in hex, so an added, removed, renamed or altered
    /// file makes two snapshots differ. Times and empty folders do not count, and the log is left
    /// out because a launch may write to it.
    /// </summary>
    static SortedDictionary<string, string> Snapshot(string folder) =>
        new(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "lanedash.log")
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(File.ReadAllBytes(f))), StringComparer.Ordinal);

    /// <summary>
    /// Builds the command line a user would type, parses it with the real parser and runs the
    /// verifier in this process. A parse failure fails the test with the parser's own message,
    /// before anything runs.
    /// </summary>
    internal static (int code, string output) Verify(string file, params string[] more)
    {
        Assert.True(LaunchOptions.TryParse(["--verify", file, .. more], out var options, out var error), error);
        return Printed(() => ReplayVerify.Run(options, LaneDashGame.Entry));
    }

    /// <summary>Runs a command-line host and keeps what it prints.</summary>
    static (int code, string output) Printed(Func<int> host)
    {
        // Console.Out belongs to the whole process, so the writer found here has to be put back
        // afterwards.
        var before = Console.Out;
        var captured = new StringWriter();
        Console.SetOut(captured);
        try
        {
            // Tuple elements are evaluated left to right, so the host has finished printing before
            // the text is read. Swapped, the text would be empty.
            return (host(), captured.ToString());
        }
        finally
        {
            // Runs even when the host throws; otherwise later tests would go on printing into this
            // writer.
            Console.SetOut(before);
        }
    }

    /// <summary>
    /// The first value only describes the case. The second is the first word of the line to change,
    /// except \"event\", which selects the reward line for removal.
    /// </summary>
    public static TheoryData<string, string> EditsThatChangeTheOutcome => new()
    {
        { "a changed score", "score" },
        { "a changed coin count", "coins" },
        { "the watched video removed", "event" },
        { "a frame more", "frames" },
    };

    [Theory]
    [MemberData(nameof(EditsThatChangeTheOutcome))]
    public void A_hand_edited_outcome_or_input_is_a_mismatch(string edit, string line)
    {
        // The description is there for the test's displayed name; the discard marks it as used.
        _ = edit;
        var lines = File.ReadAllLines(runs.best).ToList();
        // The space after the word makes it match as a whole word. A line that is not found gives
        // -1, and the edit below then throws instead of verifying an unchanged file.
        int at = line == "event" ? lines.FindIndex(l => l.EndsWith(" reward")) : lines.FindIndex(l => l.StartsWith(line + " "));
        // Removing the reward leaves the claimed outcome as it was but takes away an input that
        // led to it. The other cases add one to the number, so \"score 1234\" becomes \"score
        // 1235\".
        if (line == "event") lines.RemoveAt(at);
        else lines[at] = $"{line} {int.Parse(lines[at].Split(' ')[1]) + 1}";
        using var dir = new TempDirectory();
        File.WriteAllLines(dir.File("edited.ldreplay"), lines);
        var (code, output) = Verify(dir.File("edited.ldreplay"));
        Assert.Equal(1, code);
        Assert.EndsWith(ReplayVerify.Mismatch, output.TrimEnd());
    }

    /// <summary>
    /// A run left for home from the pause, made to go on: cut ten seconds later instead of where the run ended.
    /// The home press loads the scene again, and what follows would be figures of another run.
    /// </summary>
    [Fact]
    public void A_replay_claiming_steps_past_the_scene_load_where_its_run_ended_is_refused_there()
    {
        using var dir = new TempDirectory();
        PlayAndGoHome(dir.Path);
        var lines = File.ReadAllLines(Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.LastFile)).ToList();
        int frames = lines.FindIndex(l => l.StartsWith("frames "));
        // 600 steps are ten seconds at 60 steps a second: \"frames 400\" becomes \"frames 1000\".
        lines[frames] = $"frames {int.Parse(lines[frames].Split(' ')[1]) + 600}";
        // IndexOf wants the whole line to match, and a missing line gives -1 and throws here, so
        // the test cannot go on with the ending unedited.
        lines[lines.IndexOf("ending run")] = "ending cut";
        File.WriteAllLines(dir.File("longer.ldreplay"), lines);

        var (code, output) = Verify(dir.File("longer.ldreplay"));

        Assert.True(code == 1, output);
        var last = output.TrimEnd().Split('\n');
        Assert.Matches(@"^Cannot verify the replay .*: it goes on past the scene load at step \d+, where every recording ends$", last[^2]);
        Assert.Equal(ReplayVerify.Mismatch, last[^1]);
    }

    /// <summary>
    /// The first line of a replay file, built from the constants so that the cases below still find
    /// it when the format version changes.
    /// </summary>
    static readonly string Head = $"{ReplayFile.Magic} {Replay.FormatVersion}";

    /// <summary>
    /// Each row holds the text to find in a good replay, what replaces it, and a part of the
    /// expected reason. Rows that add a line replace an existing line with itself plus the new one.
    /// The \"rng \" row puts an unreadable word before the values already there, and the screen row
    /// relies on the fixture having recorded at 540 by 960.
    /// </summary>
    public static TheoryData<string, string, string> FilesThatCannotBePlayed => new()
    {
        { $"rules {RunReplays.Rules}", "rules 0", "was played under the game's rules 0 and needs LaneDash " },
        { Head, "ldreplay 7", "format 7" },
        { Head, "ldreplay 1", $"it is a replay of format 1; this build reads format {Replay.FormatVersion}" },
        // format 2 named the launch's seed, which nothing checked against the generator
        { Head, "ldreplay 2", $"it is a replay of format 2; this build reads format {Replay.FormatVersion}" },
        { $"rules {RunReplays.Rules}", $"rules {RunReplays.Rules}\nseed 1", "\"seed 1\" cannot be read" },
        { Head, "a shopping list", "not a replay file" },
        { "ending run", "ending run\n12 jump 1 2", "\"12 jump 1 2\" is not an event" },
        { "ending run", "ending run\n12 pilot sideways", "\"12 pilot sideways\" is not an event" },
        { "ending run", "ending run\n99999999 down 1 2", "is past the last frame" },
        { "ending run", "ending run\n5 down NaN 2", "is not an event" },
        { "screen 540 960 96", "screen 0 960 96", "beyond any display" },
        { "rng ", "rng zz ", "cannot be read" },
        { "ending run", "ending run\n" + new string('9', 2000), "longer than 1000 characters" },
    };

    [Theory]
    [MemberData(nameof(FilesThatCannotBePlayed))]
    public void A_file_that_cannot_be_played_is_refused_with_a_clear_line(string original, string edited, string reason)
    {
        var text = File.ReadAllText(runs.last);
        int at = text.IndexOf(original, StringComparison.Ordinal);
        // A row whose text is no longer in the file fails here and names that text, instead of
        // failing in the slicing below.
        Assert.True(at >= 0, original);
        using var dir = new TempDirectory();
        // Only the first occurrence is replaced, by joining what stands before it, the edit, and
        // what follows it.
        File.WriteAllText(dir.File("edited.ldreplay"), text[..at] + edited + text[(at + original.Length)..]);
        var (code, output) = Verify(dir.File("edited.ldreplay"));
        Assert.Equal(1, code);
        var lines = output.TrimEnd().Split('\n');
        // The reason stands on the line before the last, as the verdict is printed after it.
        Assert.Contains(reason, lines[^2]);
        Assert.StartsWith("Cannot verify the replay", lines[^2]);
    }

    [Fact]
    public void The_menu_offers_the_best_run_once_there_is_one_it_can_play_and_leaves_the_launch_to_play_it()
    {
        using var dir = new TempDirectory();
        // Three launches share one data folder: with no best run, with one of other rules, and
        // with a playable one. Each earlier launch is disposed before the file changes, since the
        // menu's answer is wanted from a new launch.
        using (var fresh = new Launch(dir.Path))
        {
            fresh.Frames(2);
            Assert.False(MainMenuScreen.HasBestRun);
        }
        string best = Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.BestFile);
        Directory.CreateDirectory(Path.GetDirectoryName(best)!);
        // The newline is part of the match, so the whole rules number is replaced and not just its
        // first digits. If nothing matched, the copy would stay playable and the next assertion
        // would fail.
        File.WriteAllText(best, File.ReadAllText(runs.best).Replace($"rules {RunReplays.Rules}\n", "rules 0\n"));
        using (var older = new Launch(dir.Path))
        {
            older.Frames(2);
            Assert.False(MainMenuScreen.HasBestRun);
            Assert.Contains(Log.Lines, l => l.StartsWith($"The best run's replay {best} cannot be watched: it was played under the game's rules 0"));
        }
        File.Copy(runs.best, best, overwrite: true);
        using var game = new Launch(dir.Path);
        // The folder holds a replay but no stored profile, so this is still a first launch, and
        // its two dialogs have to be pressed away before the menu can be used.
        game.Until(() => game.Shows("AcceptedButtonClicked"), 12f);
        game.Press("AcceptedButtonClicked");
        game.Until(() => game.Shows("OnOkButtonClicked"), 2f);
        game.Press("OnOkButtonClicked");
        game.Press(nameof(MainMenuScreen.MenuBtnCallBack));
        game.Until(() => game.Shows(nameof(MainMenuScreen.WatchBestRun)), 2f);
        game.Frames(30); // pressed where it comes to rest, not as it slides past
        game.Press(nameof(MainMenuScreen.WatchBestRun));
        // The button does not play the replay inside this session: it asks the session to quit and
        // leaves the file's path in App.replayRequested.
        Assert.True(game.session.quitRequested);
        Assert.Equal(best, App.replayRequested);
    }

    /// <summary>
    /// Each row breaks one claim: 200 frames with an oversized screen line, or an ordinary screen
    /// with int.MaxValue frames.
    /// </summary>
    public static TheoryData<int, string, string> BestRunsNoViewerCanPlay => new()
    {
        // such a window took 6.5 GB
        { 200, "screen 16384 16384 9999\n", "is beyond any display" },
        { int.MaxValue, "", "more than a recording holds" },
    };

    /// <summary>What the file claims past its rules line is read before the menu offers it, not once it is pressed.</summary>
    [Theory]
    [MemberData(nameof(BestRunsNoViewerCanPlay))]
    public void The_menu_offers_no_best_run_whose_values_no_build_can_play_and_logs_why(int frames, string values, string reason)
    {
        using var dir = new TempDirectory();
        string best = Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.BestFile);
        // No launch has run on this folder yet, so the runs folder has to be made before the file
        // is written.
        Directory.CreateDirectory(Path.GetDirectoryName(best)!);
        File.WriteAllText(best, HandWrittenReplay.Text(frames, values));
        using var game = new Launch(dir.Path);
        game.Frames(2);

        Assert.False(MainMenuScreen.HasBestRun);
        // Both conditions must hold for the same log line, so a reason logged about something else
        // does not count.
        Assert.Contains(Log.Lines, l => l.StartsWith($"The best run's replay {best} cannot be watched: line ") && l.Contains(reason));
    }

    [Fact]
    public void A_monkey_that_breaks_a_rule_writes_the_replay_of_what_it_did_beside_its_message()
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", "--monkey", "20000", "--seed", "3", "--data-dir", dir.Path], out var o, out _));
        // broken once a run is under way, so the replay has a score to reach
        Func<string?> brokenInARun = () => (GamePlayGUI.instance?.score ?? 0) > 100 ? "the test's own rule" : null;
        // The with expression makes a copy of the entry, so the broken rule applies to this run
        // and LaneDashGame.Entry stays as it was for other tests.
        var (code, output) = Printed(() => MonkeyHost.Run(o, LaneDashGame.Entry with { broken = brokenInARun }));
        Assert.Equal(1, code);
        var line = output.Split('\n').Single(l => l.StartsWith("replay file: "));
        // Takes the path between the prefix and the first \" (\": \"replay file: /tmp/a.ldreplay
        // (x\" gives \"/tmp/a.ldreplay\".
        string file = line["replay file: ".Length..line.IndexOf(" (", StringComparison.Ordinal)];
        Assert.StartsWith(Path.Combine(dir.Path, ReplaySaves.RunsFolderName), file);
        var replay = RecordedRuns.Load(file);
        // The broken rule stops the monkey in the middle of a run, so the replay ends as cut
        // rather than as a finished run.
        Assert.Equal(ReplayEnding.Cut, replay.ending);
        Assert.True(replay.score > 100, $"cut at a score of {replay.score}");
        var played = RecordedRuns.Play(replay);
        Assert.True(played.matches, $"replayed {played.score} {played.coins} {played.steps}, recorded {replay.score} {replay.coins} {replay.frames}");
    }

    [NeedsDisplayFact]
    public void A_replay_watched_in_a_window_plays_to_its_end_at_its_recorded_size_and_a_bad_one_says_why()
    {
        using var dir = new TempDirectory();
        string shot = dir.File("end.png");
        var (code, output) = DesktopProcess.Run("--replay", runs.best, "--frames", "100000", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        var png = Png.Decode(File.ReadAllBytes(shot));
        var replay = RecordedRuns.Load(runs.best);
        Assert.Equal((replay.width, replay.height), (png.width, png.height));

        File.WriteAllText(dir.File("bad.ldreplay"), $"{Head}\nrules {RunReplays.Rules}\nframes x\n");
        (code, output) = DesktopProcess.Run("--replay", dir.File("bad.ldreplay"));
        Assert.Equal(1, code);
        Assert.Contains($"Cannot play the replay {dir.File("bad.ldreplay")}: line 3", output);
    }

    /// <summary>A fresh player's first run, three seconds long, left for home from the pause.</summary>
    static void PlayAndGoHome(string dataDir) => PlayAndLeaveFromThePause(dataDir, nameof(PauseMenuScript.HomeCallBack));

    /// <summary>A fresh player's first run, three seconds long, left by that control of the pause; the score it was paused at.</summary>
    static int PlayAndLeaveFromThePause(string dataDir, string control)
    {
        using var game = new Launch(dataDir);
        game.Until(() => game.Shows("AcceptedButtonClicked"), 12f);
        game.Press("AcceptedButtonClicked");
        game.Until(() => game.Shows("OnOkButtonClicked"), 2f);
        game.Press("OnOkButtonClicked");
        game.Press(nameof(MainMenuScreen.PlayButtonClicked));
        // 180 frames, three seconds at 60 a second.
        game.Frames(3 * 60);
        Assert.True(GamePlayGUI.instance!.score > 0);
        game.Press(nameof(HudController.PauseCallBack));
        // Read once the pause holds the score still and before the control is pressed, as home and
        // restart load a scene and the old figures go with it.
        int score = GamePlayGUI.instance!.score;
        game.Press(control);
        return score;
    }

    [Fact]
    public void A_replay_of_a_returning_players_run_carries_the_profile_and_plays_back_on_it()
    {
        using var dir = new TempDirectory();
        // The store is flushed and disposed before the launch opens the same file.
        using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName)))
        {
            // With these set, the launch goes straight to the play button, without the two dialogs
            // a fresh player has to press away.
            foreach (var key in new[] { StoredKeys.GDRPEnable, StoredKeys.Index, StoredKeys.Tutorial, StoredKeys.FirstTimeDoubleTapPower,
                         StoredKeys.Purchase, StoredKeys.Purchase2 })
                store.SetInt(key, 1);
            store.SetInt(StoredKeys.PlayerSelect, 2); // the third runner, whose ride smashes what it meets
            store.SetInt(StoredKeys.UnicornPurchase, 2);
            store.SetInt(StoredKeys.MagnetPowerUpClickCount, 6);
            store.SetFloat(StoredKeys.MagnetTime, 6f);
            store.SetInt(StoredKeys.Coins, 5000);
            store.SetInt(StoredKeys.HighScore, 100000);
            store.Flush();
        }
        (int score, int coins) end;
        using (var game = new Launch(dir.Path))
        {
            game.Until(() => game.Shows(nameof(MainMenuScreen.PlayButtonClicked)), 12f);
            game.Press(nameof(MainMenuScreen.PlayButtonClicked));
            game.Until(() => game.screen == GameManager.GameState.HUDController && Game.gameState == Game.GameState.Playing, 5f);
            game.Frames(30);
            // Press and release go into separate frames, each opened by BeginFrame, so the game
            // sees the key held for one step.
            Input.BeginFrame();
            Input.KeyPressed(Key.Space); // the double-tap power, which a fresh profile has no stock for
            game.session.Frame();
            Input.BeginFrame();
            Input.KeyReleased(Key.Space);
            game.session.Frame();
            // No one steers from here on, so the run is left to end by itself.
            game.Until(() => game.screen == GameManager.GameState.GameOver, 90f);
            game.Frames(6 * 60); // the countdown runs out into the final panel, where the run ends
            end = (GamePlayGUI.instance!.score, GamePlayGUI.instance.coinsCollected);
            // The profile began with 2, so the key press above did use one up, and the replay has
            // to reproduce that.
            Assert.Equal(1, game.stats.UnicornPurchase);
        }
        var replay = RecordedRuns.Load(Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.LastFile));
        // The replay must hold the profile as the run began: the stock is 2 here although the game
        // ended with 1.
        Assert.Equal((2, 2, 6f), (replay.prefs[StoredKeys.PlayerSelect].IntValue, replay.prefs[StoredKeys.UnicornPurchase].IntValue,
            replay.prefs[StoredKeys.MagnetTime].FloatValue));

        var played = RecordedRuns.Play(replay);
        Assert.True(played.ended);
        Assert.Equal(end, (played.score, played.coins));
        Assert.True(played.matches);
    }

    // a fresh player's run beats the best of 0: home from the pause keeps no best, a restart keeps it as the game over does
    [Theory]
    [InlineData(nameof(PauseMenuScript.HomeCallBack), false)]
    [InlineData(nameof(PauseMenuScript.ReStart), true)]
    public void A_run_left_from_the_pause_is_the_last_run_and_only_a_restart_may_make_it_the_best(string control, bool best)
    {
        using var dir = new TempDirectory();
        int score = PlayAndLeaveFromThePause(dir.Path, control);
        var runsFolder = Path.Combine(dir.Path, ReplaySaves.RunsFolderName);
        Assert.Equal(score, RecordedRuns.Load(Path.Combine(runsFolder, RunReplays.LastFile)).score); // the pause held the run there
        // The data folder was new, so a best file can have come from no other run than this one.
        Assert.Equal(best, File.Exists(Path.Combine(runsFolder, RunReplays.BestFile)));
    }

    /// <summary>
    /// The first row is one entry over the limit, with short keys. In the second the key alone
    /// would fit, but \"pref int \" (9), the key (limit - 10) and \" 0\" (2) make a line one
    /// character over the limit.
    /// </summary>
    public static TheoryData<string, int, int, string> ProfilesNoReplayHolds => new()
    {
        { "more entries than a replay holds", ReplayFile.MaxEntries + 1, 8, $"more than {ReplayFile.MaxEntries} profile entries" },
        { "a key as long as a line", 1, ReplayFile.MaxLineLength - 10, $"longer than {ReplayFile.MaxLineLength} characters" },
    };

    /// <summary>Such a replay was written, and then refused by every build, this one included.</summary>
    [Theory]
    [MemberData(nameof(ProfilesNoReplayHolds))]
    public void A_run_over_a_profile_no_replay_can_hold_keeps_no_replay_and_says_why_in_the_log(string profile, int entries, int keyLength, string reason)
    {
        _ = profile;
        using var dir = new TempDirectory();
        using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName)))
        {
            // Padding on the left keeps the keys distinct and of one length: with a length of 8,
            // entry 7 is \"kkkkkkk7\".
            for (int i = 0; i < entries; i++) store.SetInt($"{i}".PadLeft(keyLength, 'k'), i);
            store.Flush();
        }
        PlayAndGoHome(dir.Path);
        string last = Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.LastFile);
        Assert.False(File.Exists(last));
        // Exactly one such line may be logged for the run, and it has to carry the reason.
        var line = Assert.Single(Log.Lines, l => l.StartsWith($"The replay {last} is not written"));
        Assert.Contains(reason, line);
    }
}
