using System.Diagnostics;

namespace LaneDash.Tests.Desktop;

public class DisplayCheckTests
{
    /// <summary>
    /// An X server resets, and refuses connections meanwhile, when its last client leaves; one started with
    /// -terminate ends there instead, so a launch whose display check let go of the server before the window
    /// connected fails every time rather than now and then.
    /// </summary>
    [NeedsXvfbFact]
    public void Checking_for_a_display_leaves_the_display_to_the_window_that_follows()
    {
        using var server = Process.Start(new ProcessStartInfo(DesktopProcess.Xvfb!, ["-displayfd", "1", "-terminate", "-screen", "0", "640x1024x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string display = server.StandardOutput.ReadLine()!;
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = ":" + display },
            "--frames", "30", "--data-dir", dir.Path);

        int exitCode = game.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        if (!server.HasExited) server.Kill();
    }
}
