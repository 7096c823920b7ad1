/*
 * Runs the desktop program in a process of its own against a temporary data directory and judges
 * the window by the size of the screenshot it leaves. The tests plant or save window settings in
 * that directory first, launch, then compare the picture's size and the files left behind. One
 * directory serves several launches within a test, so what one run writes is what the next one
 * reads, and the order of launches matters.
 */
namespace LaneDash.Tests.Desktop;

public class WindowMemoryTests
{
    /// <summary>
    /// Plays 20 frames and reads the window size from the decoded screenshot, so a wrong size shows
    /// even if the settings file looks right. The extra arguments follow the fixed ones, and a
    /// nonzero exit code fails the test with the program's output.
    /// </summary>
    static (int width, int height) OpenedWindow(TempDirectory dir, params string[] extra)
    {
        var shot = dir.File("s.png");
        var (exitCode, output) = DesktopProcess.Run(["--frames", "20", "--data-dir", dir.Path, "--screenshot", shot, .. extra]);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var png = Png.Decode(File.ReadAllBytes(shot));
        return (png.width, png.height);
    }

    [NeedsDisplayFact]
    public void The_next_launch_opens_the_window_at_the_size_it_was_left_at_and_the_profile_holds_none_of_it()
    {
        using var dir = new TempDirectory();
        Assert.Equal((540, 960), OpenedWindow(dir));
        Assert.True(File.Exists(dir.File(WindowPlacement.FileName)));
        // Overwrites what the first launch saved with a size other than the default, so that 500 x
        // 800 can only come from the settings file.
        new WindowPlacement(10, 10, 500, 800, fullscreen: false).Save(dir.Path);
        Assert.Equal((500, 800), OpenedWindow(dir));
        Assert.DoesNotContain("width", File.ReadAllText(dir.File(PreferenceStore.FileName)));
    }

    public static TheoryData<string, string> OddSettings => new()
    {
        // what stands at window.json, what the log file says of it
        { "damaged text", "are unreadable" },
        { Planted.LinkToZeros, "are unreadable" },
        { Planted.Pipe, "are unreadable" },
        { Planted.Folder, "Could not save the window settings" },
    };

    [NeedsDisplayTheory]
    [MemberData(nameof(OddSettings))]
    public void Window_settings_that_cannot_be_read_or_saved_cost_the_default_window_and_a_line_in_the_log_file(string what, string logged)
    {
        using var dir = new TempDirectory();
        var settings = dir.File(WindowPlacement.FileName);
        // The JSON stops after the 5, with no closing brace, so it cannot be parsed.
        if (what == "damaged text") File.WriteAllText(settings, "{\"width\": 5");
        else Planted.At(settings, what);

        Assert.Equal((540, 960), OpenedWindow(dir));

        // One line has to hold both the path and the message; two separate lines would not do.
        Assert.Contains(File.ReadAllLines(dir.File(Log.FileName)), l => l.Contains(settings) && l.Contains(logged));
    }

    [NeedsDisplayFact]
    public void A_size_given_on_the_command_line_is_a_one_off_and_the_next_launch_opens_where_the_window_was_left()
    {
        using var dir = new TempDirectory();
        new WindowPlacement(10, 10, 500, 800, fullscreen: false).Save(dir.Path);
        var left = File.ReadAllBytes(dir.File(WindowPlacement.FileName));

        Assert.Equal((600, 700), OpenedWindow(dir, "--window", "600x700"));
        // Compares bytes, so even the position has to survive a run with another size.
        Assert.Equal(left, File.ReadAllBytes(dir.File(WindowPlacement.FileName)));
        Assert.Equal((500, 800), OpenedWindow(dir));
    }

    [NeedsDisplayFact]
    public void A_saved_size_the_screen_no_longer_holds_falls_back_to_the_default_window()
    {
        using var dir = new TempDirectory();
        // the virtual screen of these runs is 1280 x 1024
        new WindowPlacement(0, 0, 1400, 1100, fullscreen: false).Save(dir.Path);
        // 1400 x 1100 exceeds the screen in both directions.
        Assert.Equal((540, 960), OpenedWindow(dir));
    }
}
