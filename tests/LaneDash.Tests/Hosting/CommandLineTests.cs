/*
 * Starts the built game as a separate process through GameProcess and judges it from outside, by
 * exit code, printed lines and the files it leaves. Run waits for the end and returns the code
 * with the cleaned output. The cases expect 0 for a launch that did its work, 1 for a window
 * launch without a usable display, and 2 for a command line that cannot be followed. Tests that
 * save anything work in a TempDirectory, so launches do not share a data folder unless a test
 * means them to.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

/// <summary>The real executable's command line as a user meets it: what it prints and the code it ends with.</summary>
public class CommandLineTests
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Lines come back trimmed and without blank ones, so indentation and spacing cannot be checked
    /// through this; a text compared with the result must be cut up the same way.
    /// </summary>
    static (int code, string[] lines) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var game = GameProcess.Start(environment, args);
        int code = game.WaitForExit(Limit);
        return (code, game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    static (int code, string[] lines) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_the_manual_under_the_name_the_game_was_started_by_and_succeeds(string ask)
    {
        var (code, lines) = Run(ask);
        Assert.Equal(0, code);
        // the tests start the build's own LaneDash.Desktop.dll; the release's launcher is LaneDash
        Assert.StartsWith("Usage: LaneDash.Desktop [--headless]", lines[0]);
        // The expected manual goes through the same split and trim as the output, since Run has
        // already removed its indentation and blank lines.
        Assert.Equal(CommandLineHelp.Manual("LaneDash.Desktop", LaneDashGame.Entry.switches)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), lines);
    }

    [Fact]
    public void Version_prints_the_name_and_version()
    {
        var (code, lines) = Run("--version");
        Assert.Equal(0, code);
        Assert.Equal([$"LaneDash {App.version}"], lines);
        // Makes sure the version itself has at least three numbers, because the line above would
        // accept whatever text App.version holds.
        Assert.Matches(@"^\d+\.\d+\.\d+", App.version);
    }

    // {0} is a fresh folder holding a regular file "file" and a replay "run.ldreplay"; the game's data folder is {0}/data unless the case names one
    [Theory]
    [InlineData("--headless --data-dir {0}/file", "is a file, not a folder")]
    [InlineData("--headless --data-dir {0}/data --report {0}", "is a folder, not a file")]
    [InlineData("--headless --data-dir {0}/data --input {0}/missing.txt", "cannot be read")]
    [InlineData("--data-dir {0}/data --screenshot {0}/file/s.png", "cannot be written")]
    [InlineData("--data-dir {0}/data --gallery {0}/file/shots", "cannot take pictures")]
    [InlineData("--data-dir {0}/data --headless --screenshot {0}/s.png", "cannot run --headless")]
    // both once opened a window with no display to open it on, and died of it
    [InlineData("--data-dir {0}/data --replay {0}/run.ldreplay --headless", "cannot run --headless")]
    [InlineData("--data-dir {0}/data --verify {0}/run.ldreplay --gallery {0}/shots", "separate launches")]
    [InlineData("--data-dir {0}/data --shots splash", "--shots goes with --gallery")]
    [InlineData("--data-dir {0}/data --gallery {0}/shots --shots splash,nowhere", "the gallery has no shot named nowhere")]
    public void A_command_line_the_game_cannot_follow_ends_at_once_with_exit_code_2(string commandLine, string reason)
    {
        // The path is put into the case's text, which is then split at spaces, so the temporary
        // folder's path must not contain any.
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("file"), "");
        // A replay with a valid heading, rules and length, so that the cases using it are refused
        // for their combination of options and not for a bad file.
        File.WriteAllText(dir.File("run.ldreplay"), $"{ReplayFile.Magic} {Replay.FormatVersion}\nrules {LaneDash.Flow.RunReplays.Rules}\nframes 60\n");
        // without a display, where a launch that slipped past the checks into a window would die
        var (code, lines) = Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            string.Format(commandLine, dir.Path).Split(' '));

        Assert.True(code == 2, $"exit code {code}\n{string.Join('\n', lines)}");
        // The reason has to be on the first line, ahead of anything else that is printed.
        Assert.Contains(reason, lines[0]);
        // the game never started: it logged nothing and saved nothing
        Assert.False(File.Exists(Path.Combine(dir.File("data"), Log.FileName)));
        Assert.False(File.Exists(Path.Combine(dir.File("data"), PreferenceStore.FileName)));
    }

    /// <summary>
    /// The first case has no display set at all. The second names one that is not expected to
    /// answer, so the launch has to find out more than whether the variable is set.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void Without_a_display_a_window_launch_says_so_in_one_line_and_exits_1(string? display)
    {
        using var dir = new TempDirectory();
        var (code, lines) = Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--data-dir", dir.Path);

        Assert.Equal(1, code);
        // Requires a single line of output, which rules out a stack trace or a library's own
        // message beside it.
        var line = Assert.Single(lines);
        Assert.Contains("needs a display", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void A_headless_launch_prints_nothing_and_each_launch_starts_its_log_with_date_version_seed_and_folder()
    {
        using var dir = new TempDirectory();
        // Both launches share one data folder, so the second has to add to the log of the first
        // and not replace it.
        for (int seed = 5; seed <= 6; seed++)
        {
            var (code, lines) = Run("--headless", "--frames", "60", "--seed", $"{seed}", "--data-dir", dir.Path);
            Assert.Equal(0, code);
            Assert.Empty(lines);
        }
        var log = File.ReadAllLines(dir.File(Log.FileName));
        // The one group captures the seed as a single digit, which is enough for 5 and 6. Doubled
        // braces stand for plain ones in an interpolated string, so \d{{4}} is the four-digit
        // year.
        string launch = $@"^\d{{4}}-\d\d-\d\d \d\d:\d\d:\d\d .*LaneDash {App.version} launched: seed (\d), data folder {dir.Path}$";
        Assert.Matches(launch, log[0]);
        // Keeps just the launch lines and reads their seeds in file order: one heading for each
        // launch, the older first.
        Assert.Equal(["5", "6"], log.Select(l => System.Text.RegularExpressions.Regex.Match(l, launch)).Where(m => m.Success).Select(m => m.Groups[1].Value));
    }

    [Fact]
    public void Verbose_echoes_the_log_line_for_line()
    {
        using var dir = new TempDirectory();
        var (code, lines) = Run("--headless", "--verbose", "--frames", "60", "--data-dir", dir.Path);
        Assert.Equal(0, code);
        // Shows that something was echoed; an empty log and an empty output would also pass the
        // comparison that follows.
        Assert.Contains("Creating Menu MainMenu", lines);
        // Run trims its lines and drops blank ones while the file is read as it is, so this also
        // needs a log without blank or indented lines.
        Assert.Equal(File.ReadAllLines(dir.File(Log.FileName)), lines);
    }

    [Fact]
    public void A_report_into_folders_that_do_not_exist_yet_makes_them()
    {
        using var dir = new TempDirectory();
        // Neither reports nor today exists, so a launch that created just the last folder would
        // fail.
        var report = Path.Combine(dir.Path, "reports", "today", "r.json");
        var (code, lines) = Run("--headless", "--frames", "30", "--data-dir", dir.File("data"), "--report", report);
        Assert.True(code == 0, $"exit code {code}\n{string.Join('\n', lines)}");
        // The count in the report matches --frames, which shows that the file was written after
        // the run and not merely opened.
        Assert.Contains("\"frames\": 30", File.ReadAllText(report));
    }

    [Fact]
    public void An_input_script_line_naming_a_key_code_is_skipped_with_a_line_in_the_log_and_the_launch_plays_on()
    {
        using var dir = new TempDirectory();
        // 36 is one past the last key, and indexed past the key tables
        File.WriteAllText(dir.File("script.txt"), "0.5 key 99999\n0.6 key 36\n0.7 key Left\n");
        var (code, lines) = Run("--headless", "--frames", "120", "--data-dir", dir.File("data"), "--input", dir.File("script.txt"));

        Assert.True(code == 0, $"exit code {code}\n{string.Join('\n', lines)}");
        var log = File.ReadAllLines(Path.Combine(dir.File("data"), Log.FileName));
        Assert.Contains(log, l => l.StartsWith("Input script line 1: there is no key 99999"));
        Assert.Contains(log, l => l.StartsWith("Input script line 2: there is no key 36"));
    }

    [Fact]
    public void A_bench_prints_its_figures_alone()
    {
        using var dir = new TempDirectory();
        var (code, lines) = Run("--headless", "--bench", "--autoplay", "--frames", "300", "--data-dir", dir.Path);
        Assert.Equal(0, code);
        // Other output would mix with the figures for whoever reads them, so even with --autoplay
        // exactly one line may appear.
        Assert.StartsWith("sim_us_median=", Assert.Single(lines));
    }

    [Theory]
    [InlineData("--autoplay", "--frames", "900")]
    [InlineData("--autoplay", "--bench", "--frames", "300")]
    public void A_launch_that_measures_or_plays_itself_without_a_data_folder_leaves_the_players_own_alone(params string[] args)
    {
        // the environment's folder stands for the player's own, where a plain launch would save
        using var player = new TempDirectory();
        // The folder is given by the environment and not by --data-dir, as the option would take
        // away the very case under test. --verbose is needed because the log goes away with the
        // temporary folder, and the echoed launch line is then the one place that names it.
        var (code, lines) = Run(new Dictionary<string, string?> { [DataDirectory.EnvironmentVariable] = player.Path },
            ["--headless", "--verbose", .. args]);

        Assert.True(code == 0, $"exit code {code}\n{string.Join('\n', lines)}");
        Assert.Empty(Directory.GetFileSystemEntries(player.Path));
        // If no launch line is found the group is empty, and the check against the temporary path
        // below then fails, so a missing line cannot pass unnoticed.
        var used = System.Text.RegularExpressions.Regex.Match(string.Join('\n', lines), "launched: seed \\d+, data folder (.+)").Groups[1].Value;
        // GetTempPath ends in a separator, so one is added to the folder to keep the comparison
        // fair if the two are the same.
        Assert.StartsWith(Path.GetTempPath(), used + Path.DirectorySeparatorChar);
        // The temporary folder has to be removed by the game itself before it ends.
        Assert.False(Directory.Exists(used), $"{used} was left behind");
    }
}
