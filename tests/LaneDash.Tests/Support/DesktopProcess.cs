/*
 * Runs the desktop build to its end and returns its exit code with all it printed, for tests that
 * need the real program. Run uses the current display if there is one and otherwise wraps the
 * command in xvfb-run, so without a display callers must first check that XvfbRun is not null.
 */
using System.Diagnostics;

namespace LaneDash.Tests.Support;

/// <summary>Runs the built desktop executable, under xvfb-run when there is no display.</summary>
static class DesktopProcess
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => OnPath("xvfb-run");

    public static string? Xvfb => OnPath("Xvfb");

    static string? OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    public static (int exitCode, string output) Run(params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (HasDisplay)
            start.FileName = "dotnet";
        else
        {
            start.FileName = XvfbRun!;
            // -a picks a free display number, so runs side by side do not collide; -s passes the
            // screen size on to the server.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(DesktopDll());
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        // Both streams are read while the program runs, because a full pipe would block it and the
        // wait would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // The whole tree is killed because under xvfb-run the game is a child of the process
            // started here.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"desktop run did not end within {Timeout}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The desktop build of the same configuration as these tests (bin/CONFIG/TFM beside each project).</summary>
    internal static string DesktopDll()
    {
        // For an output folder ending in bin/Debug/TFM, the last part gives the framework and its
        // parent the configuration, Debug.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        var dll = Path.Combine(Repository.Root, "src", "LaneDash.Desktop", "bin", configuration, framework, "LaneDash.Desktop.dll");
        Assert.True(File.Exists(dll), $"{dll} is not built");
        return dll;
    }
}
