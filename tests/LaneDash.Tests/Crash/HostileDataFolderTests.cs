/*
 * Starts the built game as a child process over a prepared data folder and judges it by what it
 * leaves: exit code, output, report.json and the stored profile. Most tests seed a player, put
 * something odd in the folder, launch, and end in AssertKeptThePlayer. Play suits launches that
 * end by themselves; tests that need a running game give it a huge frame count, call WaitUntilUp,
 * and then signal or kill it. The files are read after the game has ended, when its last save is
 * done.
 */
using System.Runtime.Versioning;
using System.Text.Json;
using LaneDash.Flow;

namespace LaneDash.Tests.Crash;

/// <summary>
/// The real game over data folders that a tester, an editor, a second copy of the game, a planted link or the
/// system turned against it: it starts, plays, quits cleanly and keeps the player's coins, best and upgrades.
/// </summary>
public class HostileDataFolderTests
{
    /// <summary>
    /// These are floors in most checks, since a run that plays itself may add to them. They are
    /// compared exactly only where no save can reach the disk.
    /// </summary>
    const int Coins = 98_899, Best = 4321;
    /// <summary>
    /// The longest wait for a game to end. WaitForExit kills the game and throws after that, so a
    /// hang fails the test instead of blocking it.
    /// </summary>
    static readonly TimeSpan Exit = TimeSpan.FromSeconds(60);

    /// <summary>A returning player with coins, a best score, the magnet bought out and both runners, plus the given entries.</summary>
    static void SeedPlayer(TempDirectory dir, string extra = "", byte[]? prefix = null)
    {
        // With two dollar signs single braces stay JSON and only {{Coins}} and {{Best}} are filled
        // in. The magnet entries agree with each other: 6 purchases, a value of 1.002 (0.167 each)
        // and a time of 6 (1 each).
        var entries = $$"""
            "GDRPEnable":{"int":1},"Index":{"int":1},"Tutorial":{"int":1},"coins":{"int":{{Coins}}},"highScore":{"int":{{Best}}},
            "magnetpowerupclickCount":{"int":6},"magnetValue":{"float":1.002},"MagnetTime":{"float":6},
            "Purchase":{"int":1},"Purchase2":{"int":1}
            """;
        // The extra text is one or more JSON members without a leading comma. The comma is added
        // only when there is something to follow it, as a trailing one would make the whole
        // profile invalid.
        var json = """{"version":1,"entries":{""" + entries + (extra == "" ? "" : "," + extra) + "}}";
        File.WriteAllBytes(dir.File(PreferenceStore.FileName), [.. prefix ?? [], .. System.Text.Encoding.UTF8.GetBytes(json)]);
    }

    /// <summary>A launch that plays itself for fifteen seconds and reports; its exit code, output and report.</summary>
    static (int exit, string output, JsonElement report) Play(TempDirectory dir, params string[] extra)
    {
        // 900 frames make fifteen seconds at 60 frames a second. The caller's arguments come last,
        // after the fixed ones.
        using var game = GameProcess.Start(["--headless", "--ads", "off", "--autoplay", "--frames", "900", "--data-dir", dir.Path,
            "--report", dir.File("report.json"), .. extra]);
        int exit = game.WaitForExit(Exit);
        // Checked before parsing, so a launch that wrote no report fails with the game's output
        // and not with a bare file error.
        Assert.True(File.Exists(dir.File("report.json")), $"no report\n{game.Output}");
        using var report = JsonDocument.Parse(File.ReadAllBytes(dir.File("report.json")));
        // The document is disposed on return and its elements die with it; Clone gives the caller
        // one that lives on.
        return (exit, game.Output, report.RootElement.Clone());
    }

    static JsonElement Entries(TempDirectory dir)
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(dir.File(PreferenceStore.FileName)));
        return file.RootElement.GetProperty("entries").Clone();
    }

    /// <summary>
    /// Throws when the key is missing or holds no 32-bit int, so a lost entry fails the test just
    /// as a wrong value does.
    /// </summary>
    static int Int(JsonElement entries, string key) => entries.GetProperty(key).GetProperty("int").GetInt32();

    /// <summary>
    /// Needs a folder filled by SeedPlayer and a game that has ended. Coins and best may have
    /// grown, while the purchases must be exactly as seeded.
    /// </summary>
    static void AssertKeptThePlayer(TempDirectory dir, JsonElement report, string output)
    {
        Assert.Empty(report.GetProperty("exceptions").EnumerateArray());
        Assert.DoesNotContain("Unhandled exception", output);
        var stored = Entries(dir);
        Assert.True(Int(stored, StoredKeys.Coins) >= Coins, $"coins fell to {Int(stored, StoredKeys.Coins)}\n{output}");
        Assert.True(Int(stored, StoredKeys.HighScore) >= Best, output);
        Assert.Equal((6, 1, 1), (Int(stored, StoredKeys.MagnetPowerUpClickCount), Int(stored, StoredKeys.Purchase), Int(stored, StoredKeys.Purchase2)));
        // The report and the file must name the same coins, so a last save that missed some of the
        // run's coins shows up here.
        Assert.Equal(Int(stored, StoredKeys.Coins), report.GetProperty("prefs").GetProperty(StoredKeys.Coins).GetInt32());
    }

    static IEnumerable<string> LogLines(JsonElement report) => report.GetProperty("logLines").EnumerateArray().Select(l => l.GetString()!);

    public static TheoryData<string, string, string> OddEntries => new()
    {
        // what is odd, the entry added to the player's profile, what the log says of it (empty: nothing)
        { "a lone surrogate in a key", """ "\ud800":{"int":1} """, "a name that is not text" },
        { "a lone surrogate in a value", """ "tool.name":{"string":"\udc00"} """, "\"tool.name\" is not one int, float or string" },
        { "a lone surrogate in a slot", """ "tool.slot":{"\ud800":1} """, "\"tool.slot\" is not one int, float or string" },
        { "a whole number beyond 32 bits", """ "tool.count":{"int":3000000000} """, "\"tool.count\" holds {\"int\":3000000000}, beyond a 32-bit whole number" },
        { "a huge whole number", """ "unicornpurchase":{"int":1e300} """, "\"unicornpurchase\" holds {\"int\":1e300}" },
        { "an integer written with a point", """ "playerSelect":{"int":1.0} """, "" },
        { "a float that is not a number", """ "tool.ratio":{"float":"NaN"} """, "" },
        { "an infinite float", """ "tool.ratio":{"float":"-Infinity"} """, "" },
        { "a float beyond 32 bits", """ "tool.ratio":{"float":1e39} """, "" },
        { "a flight bonus of ages", """ "Flying":{"float":3e38} """, "" },
    };

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void A_profile_with_an_odd_entry_launches_plays_reports_and_keeps_the_players_values(string what, string odd, string logged)
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir, odd);

        var (exit, output, report) = Play(dir);

        Assert.True(exit == 0, $"{what}: exit {exit}\n{output}");
        AssertKeptThePlayer(dir, report, output);
        // Single also fails on a second match, so the entry has to be reported exactly once in a
        // launch.
        if (logged != "") Assert.Single(LogLines(report), l => l.Contains(logged));
    }

    [Fact]
    public void A_profile_an_editor_saved_with_a_byte_order_mark_is_read_whole()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir, prefix: [0xEF, 0xBB, 0xBF]);

        var (exit, output, report) = Play(dir);

        Assert.Equal(0, exit);
        AssertKeptThePlayer(dir, report, output);
        // A set-aside copy would mean the marked file had been taken for damaged, even if the
        // values came through.
        Assert.Empty(Directory.GetFiles(dir.Path, "*" + DamagedCopies.Suffix + "*"));
    }

    [Theory]
    [InlineData(PreferenceStore.FileName)]
    [InlineData(PreferenceStore.FileName + PrefsFile.TemporarySuffix)]
    public void A_folder_standing_at_the_profiles_name_or_its_temporary_name_stops_no_save(string name)
    {
        using var dir = new TempDirectory();
        // A folder at the profile's own name leaves no room for a profile, so that case starts
        // without a player and skips the check at the end.
        if (name != PreferenceStore.FileName) SeedPlayer(dir);
        // The inner folder keeps the outer one from being empty, so neither a plain delete nor a
        // rename over it can clear the way.
        Directory.CreateDirectory(Path.Combine(dir.File(name), "inside"));

        var (exit, output, report) = Play(dir);

        Assert.Equal(0, exit);
        Assert.DoesNotContain(LogLines(report), l => l.Contains("Could not save preferences"));
        // Holds in both cases: whatever coins the run ended with, the file on disk has them too.
        Assert.Equal(report.GetProperty("prefs").GetProperty(StoredKeys.Coins).GetInt32(), Int(Entries(dir), StoredKeys.Coins));
        if (name != PreferenceStore.FileName) AssertKeptThePlayer(dir, report, output);
    }

    [Fact]
    public void Damaged_launches_keep_a_copy_each_and_only_the_newest_ten_stay()
    {
        using var dir = new TempDirectory();
        var prefs = dir.File(PreferenceStore.FileName);
        // Fills the folder up to the limit first, so each copy made by the launches below has to
        // push out an old one.
        for (int day = 1; day <= DamagedCopies.Kept; day++)
            File.WriteAllText($"{prefs}{DamagedCopies.Suffix}202401{day:D2}T120000000Z", $"old damage {day}");
        var damaged = new[] { "first damage", "second damage" };
        foreach (var contents in damaged)
        {
            File.WriteAllText(prefs, contents);
            using var game = GameProcess.Start("--headless", "--frames", "1", "--data-dir", dir.Path);
            // One frame is enough, as the profile is read at the start. Waiting for the end also
            // frees the folder for the next launch.
            Assert.Equal(0, game.WaitForExit(Exit));
        }

        var kept = Directory.GetFiles(dir.Path, "*" + DamagedCopies.Suffix + "*").Select(File.ReadAllText).Order();
        // With ten kept, ten old copies and two new ones make twelve, so days 1 and 2 go: the
        // range starts at 3 and gives eight, and the two new ones fill it up to ten.
        var newest = Enumerable.Range(3, DamagedCopies.Kept - 2).Select(day => $"old damage {day}").Concat(damaged);
        Assert.Equal(newest.Order(), kept);
    }

    [Fact]
    public void Copies_named_by_a_clock_that_ran_fast_never_push_out_the_copy_just_made_and_the_oldest_changed_goes()
    {
        using var dir = new TempDirectory();
        var prefs = dir.File(PreferenceStore.FileName);
        // named ahead of today, and changed in the reverse order of their names
        for (int day = 1; day <= DamagedCopies.Kept; day++)
        {
            // The year 2099 sorts after any name the game gives a copy today, so choosing by name
            // would throw out the new copy first.
            var copy = $"{prefs}{DamagedCopies.Suffix}209901{day:D2}T120000000Z";
            File.WriteAllText(copy, $"old damage {day}");
            // With ten copies, day 1 was changed on 10 January 2020 and day 10 on 1 January. The
            // copy with the latest name is thus the one changed longest ago.
            File.SetLastWriteTimeUtc(copy, new DateTime(2020, 1, 1 + DamagedCopies.Kept - day, 0, 0, 0, DateTimeKind.Utc));
        }
        File.WriteAllText(prefs, "today's damage");

        using (var game = GameProcess.Start("--headless", "--frames", "1", "--data-dir", dir.Path))
            Assert.Equal(0, game.WaitForExit(Exit));

        var kept = Directory.GetFiles(dir.Path, "*" + DamagedCopies.Suffix + "*").Select(File.ReadAllText).Order();
        // Day 10 is the one that goes: days 1 to 9 stay, along with the copy just made.
        var expected = Enumerable.Range(1, DamagedCopies.Kept - 1).Select(day => $"old damage {day}").Append("today's damage");
        Assert.Equal(expected.Order(), kept);
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_exits_with_3_and_the_lock_goes_with_the_first()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        using (var first = GameProcess.Start("--headless", "--verbose", "--ads", "off", "--autoplay", "--frames", "10000000", "--data-dir", dir.Path))
        {
            // The first line is printed once the store is loaded, so the first copy holds the
            // folder by now. Without this wait the two would race for the lock.
            first.WaitUntilUp();
            using var second = GameProcess.Start("--headless", "--frames", "60", "--data-dir", dir.Path);
            Assert.Equal(DataFolderLock.InUseExitCode, second.WaitForExit(Exit));
            // The second copy runs without --verbose, so the refusal must be the one line it
            // prints.
            var said = Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(dir.Path, said);
            Assert.False(first.hasExited);
            first.Kill(); // the system lets go of a dead process's lock
        }

        // A killed game cannot tidy up after itself, so this launch shows that whatever it left
        // behind does not lock the player out.
        var (exit, output, report) = Play(dir);
        Assert.Equal(0, exit);
        AssertKeptThePlayer(dir, report, output);
    }

    [Theory]
    [InlineData(Planted.LinkElsewhere)]
    [InlineData(Planted.Folder)]
    [InlineData(Planted.Pipe)]
    public void Whatever_stands_at_the_locks_name_is_moved_aside_and_a_second_copy_is_still_kept_off_the_folder(string what)
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        Planted.At(dir.File(DataFolderLock.FileName), what);

        // The second argument is the wording the log uses for what was found at the lock's name.
        AssertTheLockWasMendedAndHolds(dir, what == Planted.Folder ? "a folder" : what == Planted.Pipe ? "a named pipe" : "a link", GameProcess.Start);
    }

    [NeedsAnotherUserFact]
    [UnsupportedOSPlatform("windows")]
    public void A_lock_file_the_player_may_not_open_is_moved_aside_and_a_second_copy_is_still_kept_off_the_folder()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        var lockFile = dir.File(DataFolderLock.FileName);
        File.WriteAllText(lockFile, "");
        // Only the owner may open the file, and the owner stays root. Renaming needs rights on the
        // folder and not on the file, so the player, who is given the folder below, can still move
        // it aside.
        File.SetUnixFileMode(lockFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // the folder and the profile are the player's; the lock file is root's alone
        using (var chown = System.Diagnostics.Process.Start("chown", [$"{GameProcess.AnotherUser}", dir.Path, dir.File(PreferenceStore.FileName)]))
            chown.WaitForExit();

        AssertTheLockWasMendedAndHolds(dir, "a file the game may not open", GameProcess.StartAsAnotherUser);
    }

    /// <summary>A first copy plays, a second is refused with 3 and a plain lock file stands where the odd one was moved from.</summary>
    static void AssertTheLockWasMendedAndHolds(TempDirectory dir, string odd, Func<string[], GameProcess> start)
    {
        var lockFile = dir.File(DataFolderLock.FileName);
        using (var first = start(["--headless", "--verbose", "--ads", "off", "--autoplay", "--frames", "10000000", "--data-dir", dir.Path]))
        {
            first.WaitUntilUp();
            using var second = start(["--headless", "--frames", "60", "--data-dir", dir.Path]);

            Assert.True(second.WaitForExit(Exit) == DataFolderLock.InUseExitCode, second.Output);
            // Checked while the first copy still runs, so this is the very file that kept the
            // second one out.
            Assert.True(Planted.IsPlainFile(lockFile));
            // A signal lets the game quit in order and end with 0, which a kill would not.
            first.Signal("TERM");
            Assert.Equal(0, first.WaitForExit(Exit));
        }
        Assert.Contains($"The lock file {lockFile} was {odd}", File.ReadAllText(dir.File(Log.FileName)));
        // Exactly one: the second copy must not take the mended lock for another odd one and move
        // it aside under the first.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path, DataFolderLock.FileName + DamagedCopies.Suffix + "*"));
    }

    [NeedsSmallDiskFact]
    public void A_lock_that_can_be_neither_taken_nor_mended_ends_the_launch_with_3_and_the_reason_and_never_plays_unguarded()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        // Kept to show below that the refused launch did not change a byte of the profile.
        var before = File.ReadAllBytes(dir.File(PreferenceStore.FileName));
        // a folder that is a mount point cannot be moved aside
        using var mounted = new SmallDisk(4, at: dir.File(DataFolderLock.FileName));

        // Locals are disposed in reverse order, so the game goes first, then the disk mounted
        // inside the folder, and the folder last.
        using var game = GameProcess.Start("--headless", "--ads", "off", "--autoplay", "--frames", "600", "--data-dir", dir.Path);

        Assert.Equal(DataFolderLock.InUseExitCode, game.WaitForExit(Exit));
        var said = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Cannot guard the data folder {dir.Path} against a second copy of the game: {dir.File(DataFolderLock.FileName)} is a folder", said);
        Assert.Equal(before, File.ReadAllBytes(dir.File(PreferenceStore.FileName)));
    }

    [NeedsAnotherUserFact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_of_another_user_that_can_hold_no_lock_file_ends_the_launch_with_3_and_the_reason()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        // These bits are rwxr-xr-x: the other user may enter the folder and read in it, but cannot
        // create or rename anything there.
        File.SetUnixFileMode(dir.Path, (UnixFileMode)0b111_101_101);

        using var game = GameProcess.StartAsAnotherUser("--headless", "--ads", "off", "--autoplay", "--frames", "600", "--data-dir", dir.Path);

        Assert.Equal(DataFolderLock.InUseExitCode, game.WaitForExit(Exit));
        var said = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Cannot guard the data folder {dir.Path} against a second copy of the game: {dir.File(DataFolderLock.FileName)} cannot be made", said);
    }

    [Fact]
    public void Links_planted_in_the_data_folder_are_never_written_through()
    {
        using var dir = new TempDirectory();
        using var outside = new TempDirectory();
        SeedPlayer(dir);
        string[] planted =
        [
            PreferenceStore.FileName + PrefsFile.TemporarySuffix, NotificationStandIn.FileName + PrefsFile.TemporarySuffix,
            AnalyticsFile.FileName, Log.FileName, DataFolderLock.FileName,
        ];
        foreach (var name in planted)
        {
            // Each link gets a real target with known text, so a write through it would change
            // something the test can read.
            File.WriteAllText(outside.File(name), "not the game's");
            File.CreateSymbolicLink(dir.File(name), outside.File(name));
        }

        var (exit, output, report) = Play(dir);

        Assert.Equal(0, exit);
        AssertKeptThePlayer(dir, report, output);
        foreach (var name in planted)
            Assert.True(File.ReadAllText(outside.File(name)) == "not the game's", $"the game wrote through the link {name}");
        // Skipping the link silently is not enough; the log has to name it.
        Assert.Contains(LogLines(report), l => l.Contains($"{dir.File(Log.FileName)} is a link"));
    }

    public static TheoryData<string, string> StandIns => new()
    {
        // the file's name, what stands there instead of it
        { PreferenceStore.FileName, Planted.Pipe },
        { PreferenceStore.FileName, Planted.LinkToZeros },
        { NotificationStandIn.FileName, Planted.Pipe },
        { NotificationStandIn.FileName, Planted.LinkToZeros },
        { AnalyticsFile.FileName, Planted.Pipe },
        { Log.FileName, Planted.Pipe },
        { Path.Combine(ReplaySaves.RunsFolderName, "best" + ReplayFile.Extension), Planted.Pipe },
    };

    [Theory]
    [MemberData(nameof(StandIns))]
    public void A_pipe_or_an_endless_device_at_a_files_name_neither_hangs_the_game_nor_fills_its_memory(string name, string what)
    {
        using var dir = new TempDirectory();
        bool profile = name == PreferenceStore.FileName;
        if (!profile) SeedPlayer(dir);
        // The runs folder has to be there before anything can be planted inside it, as the last
        // row does.
        Directory.CreateDirectory(dir.File(ReplaySaves.RunsFolderName));
        Planted.At(dir.File(name), what);
        var reportFile = dir.File("report.json");

        using var game = GameProcess.Start("--headless", "--verbose", "--ads", "off", "--autoplay", "--frames", "10000000", "--data-dir", dir.Path,
            "--report", reportFile);
        // Opening a pipe that has no writer blocks, so a game stuck on one at its start prints
        // nothing and this wait times out.
        game.WaitUntilUp();
        // Measured before the signal, while the process is still there to be asked.
        long peak = game.PeakMemoryBytes();
        game.Signal("TERM");
        int exit = game.WaitForExit(Exit);
        var output = game.Output;
        using var written = JsonDocument.Parse(File.ReadAllBytes(reportFile));
        var report = written.RootElement;

        Assert.True(exit == 0, $"exit {exit}\n{output}");
        // 1L << 30 is 1,073,741,824 bytes, one gibibyte. A game that kept reading the endless
        // device into memory would go past it.
        Assert.True(peak < 1L << 30, $"{peak} bytes held\n{output}");
        Assert.Contains(LogLines(report), l => l.Contains(dir.File(name)));
        if (!profile)
        {
            AssertKeptThePlayer(dir, report, output);
            return;
        }
        // For the profile itself, the odd thing must have been moved aside once and a plain file
        // with the run's coins saved in its place.
        Assert.True(Planted.IsPlainFile(dir.File(name)), output);
        Assert.Equal(report.GetProperty("prefs").GetProperty(StoredKeys.Coins).GetInt32(), Int(Entries(dir), StoredKeys.Coins));
        Assert.Single(Directory.GetFileSystemEntries(dir.Path, name + DamagedCopies.Suffix + "*"));
    }

    [Theory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("HUP", false)]
    [InlineData("TERM", true)]
    [InlineData("INT", true)]
    [InlineData("HUP", true)]
    public void A_quit_signal_is_a_normal_quit_with_the_last_save_and_the_report(string signal, bool ignoredByTheLauncher)
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        var report = dir.File("report.json");
        string[] args = ["--headless", "--verbose", "--ads", "off", "--autoplay", "--frames", "10000000", "--data-dir", dir.Path, "--report", report];
        // A process inherits ignored signals from the one that starts it, so in the second case
        // the game has to take them up again itself.
        using var game = ignoredByTheLauncher ? GameProcess.StartWithQuitSignalsIgnored(args) : GameProcess.Start(args);
        game.WaitUntilUp();
        Thread.Sleep(1500); // into a run, picking up coins

        game.Signal(signal);

        // Shorter than the usual limit, since a quit on a signal should not take long.
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        using var r = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.True(r.RootElement.GetProperty("frames").GetInt64() > 0);
        AssertKeptThePlayer(dir, r.RootElement, game.Output);
        // A temporary file still there would mean a save was cut off between writing and renaming.
        Assert.Empty(Directory.GetFiles(dir.Path, "*" + PrefsFile.TemporarySuffix));
    }

    [Fact]
    public void A_final_save_the_folder_refuses_is_told_in_one_line_with_a_non_zero_exit_and_the_profile_stays_whole()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        using var game = GameProcess.Start("--headless", "--verbose", "--ads", "off", "--autoplay", "--frames", "10000000", "--data-dir", dir.Path);
        // The temporary file's name holds the id of the process that writes it, so its place can
        // be blocked only once the game runs. The Replace below swaps the test's own id for the
        // game's.
        game.WaitUntilUp();
        // what a full disk does to the saves: their temporary file cannot be made
        Directory.CreateDirectory(PrefsFile.TemporaryOf(dir.File(PreferenceStore.FileName)).Replace(Environment.ProcessId.ToString(), game.id.ToString()));

        AssertTheRefusedLastSaveIsTold(game, dir);
    }

    [NeedsAnotherUserFact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_of_another_user_that_takes_no_save_is_told_at_the_end_in_one_line_with_a_non_zero_exit()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        // readable by all, writable by its owner alone, with a lock file the player can hold
        File.WriteAllText(dir.File(DataFolderLock.FileName), "");
        // With rwxr-xr-x the other user can open the files but not add one, and a save begins by
        // making a temporary file.
        File.SetUnixFileMode(dir.Path, (UnixFileMode)0b111_101_101);
        using var game = GameProcess.StartAsAnotherUser("--headless", "--verbose", "--ads", "off", "--autoplay", "--frames", "10000000", "--data-dir", dir.Path);
        game.WaitUntilUp();

        AssertTheRefusedLastSaveIsTold(game, dir);
    }

    /// <summary>Once a run's coins are kept in memory only, a quit: exit 4, one line saying so, the profile on disk as it was.</summary>
    static void AssertTheRefusedLastSaveIsTold(GameProcess game, TempDirectory dir)
    {
        // Waits for a save to fail during the run, so that the quit comes when there are coins the
        // disk does not have.
        game.WaitForOutput("Could not save preferences", TimeSpan.FromSeconds(30));

        game.Signal("TERM");

        Assert.Equal(GameSession.SaveFailedExitCode, game.WaitForExit(Exit));
        Assert.Single(game.Output.Split('\n'), l => l.StartsWith($"Could not save the profile to {dir.File(PreferenceStore.FileName)} as the game ended"));
        var stored = Entries(dir);
        // Compared exactly, because a refused save must leave the seeded values as they were.
        Assert.Equal((Coins, Best), (Int(stored, StoredKeys.Coins), Int(stored, StoredKeys.HighScore)));
    }

    [Fact]
    public void The_folder_is_synced_after_each_rename_of_the_profile_so_a_power_cut_cannot_bring_the_old_one_back()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        var trace = dir.File("trace.txt");
        // The game has ended before the trace is read, so the list of calls is complete.
        using (var game = GameProcess.Traced(trace, "--headless", "--ads", "off", "--autoplay", "--frames", "600", "--data-dir", dir.Path))
            Assert.Equal(0, game.WaitForExit(Exit));

        var calls = SystemCalls.Read(trace);
        var renames = calls.FindAll(c => c.IsRenameInto(dir.File(PreferenceStore.FileName)));
        // Without a single rename the loop below would pass having checked nothing.
        Assert.NotEmpty(renames);
        foreach (var rename in renames)
            Assert.True(SystemCalls.SyncsFolderAfter(calls, rename, dir.Path), $"no sync of {dir.Path} after {rename.text}");
    }

    [Fact]
    public void Bytes_of_an_input_script_reach_the_log_escaped_never_steering_a_terminal_or_breaking_a_line()
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        var script = dir.File("script.txt");
        // a terminal's clear-screen, a direction override, a bare carriage return, a line separator, a bell and a NUL
        File.WriteAllBytes(script, System.Text.Encoding.UTF8.GetBytes(
            "0.5 \u001b[2Jfly\n0.6 press Evil\u202Egnp.exe\n0.7 tap 1\rx 2\n0.8 tap\u2028x 1 2\n0.9 swipe \u0007\u0000\n"));

        var (exit, output, report) = Play(dir, "--input", script);

        Assert.Equal(0, exit);
        AssertKeptThePlayer(dir, report, output);
        var log = File.ReadAllText(dir.File(Log.FileName));
        Assert.Contains("\\u001B[2Jfly", log);
        Assert.Contains("Evil\\u202Egnp.exe", log);
        // The script has five lines ending in \n and each gives one log line. If the bare carriage
        // return or the line separator were taken for a line end, the count would be higher.
        Assert.Equal(5, log.Split('\n').Count(l => l.StartsWith("Input script line ", StringComparison.Ordinal)));
        // IsControl covers the escape, bell, NUL and carriage return, but not the direction
        // override or the line separator, so those two are named.
        Assert.DoesNotContain(log, c => c != '\n' && (char.IsControl(c) || c is '\u202E' or '\u2028'));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("one long line")]
    public void An_input_script_that_would_fill_the_memory_is_refused_with_one_line_and_the_game_plays_on(string script)
    {
        using var dir = new TempDirectory();
        SeedPlayer(dir);
        // A path from the root is used as it is; the other case is a label for the file written
        // below.
        var file = script.StartsWith('/') ? script : dir.File("script.txt");
        // The first line is a valid command and the second is 50 million digits, so the reader has
        // to give up inside a line, not just at the file's size.
        if (file != script)
            File.WriteAllText(file, "0.5 press PlayButtonClicked\n" + new string('7', 50_000_000));

        var (exit, output, report) = Play(dir, "--input", file);

        Assert.Equal(0, exit);
        AssertKeptThePlayer(dir, report, output);
        Assert.Single(LogLines(report), l => l.Contains($"longer than {InputScript.MaxLineLength} characters"));
        // The long line must not be copied into the report through the log, which would make it
        // some 50 MB.
        Assert.True(new FileInfo(dir.File("report.json")).Length < 1_000_000);
    }
}
