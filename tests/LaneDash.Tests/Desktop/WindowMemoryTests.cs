namespace LaneDash.Tests.Desktop;

public class WindowMemoryTests
{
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
        Assert.Equal((500, 800), OpenedWindow(dir, "--window", "500x800"));
        Assert.Equal((500, 800), OpenedWindow(dir));
        Assert.True(File.Exists(dir.File(WindowPlacement.FileName)));
        Assert.DoesNotContain("width", File.ReadAllText(dir.File(PreferenceStore.FileName)));
    }

    [NeedsDisplayFact]
    public void A_saved_size_the_screen_no_longer_holds_falls_back_to_the_default_window()
    {
        using var dir = new TempDirectory();
        // the virtual screen of these runs is 1280 x 1024
        new WindowPlacement(0, 0, 1400, 1100, fullscreen: false).Save(dir.Path);
        Assert.Equal((540, 960), OpenedWindow(dir));
    }
}
