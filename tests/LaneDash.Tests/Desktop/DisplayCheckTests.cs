using System.Diagnostics;
using LaneDash.Tests.Crash;
using LaneDash.Tests.Storage;

namespace LaneDash.Tests.Desktop;

public class DisplayCheckTests
{
    internal static string? Xvfb =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>
    /// An X server resets, and refuses connections meanwhile, when its last client leaves; one started with
    /// -terminate ends there instead, so a launch whose display check let go of the server before the window
    /// connected fails every time rather than now and then.
    /// </summary>
    [NeedsXvfbFact]
    public void Checking_for_a_display_leaves_the_display_to_the_window_that_follows()
    {
        using var server = Process.Start(new ProcessStartInfo(Xvfb!, ["-displayfd", "1", "-terminate", "-screen", "0", "640x1024x24"])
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

/// <summary>A test that starts a virtual X server of its own; .ci/run installs one.</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (DisplayCheckTests.Xvfb == null) Skip = "no Xvfb";
    }
}
