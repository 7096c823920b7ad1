using System.Diagnostics;

namespace LaneDash.Tests.Support;

/// <summary>
/// An X server of the test's own (xvfb-run keeping one open), so tools can send it input the way a real
/// client would without reaching anyone's desktop.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(30);
    readonly Process server;

    public string name { get; }

    public VirtualDisplay(int width, int height)
    {
        var start = new ProcessStartInfo(DesktopProcess.XvfbRun!) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", $"-screen 0 {width}x{height}x24", "sh", "-c", "echo \"$DISPLAY\"; echo \"$XAUTHORITY\"; exec sleep 600" })
            start.ArgumentList.Add(a);
        server = Process.Start(start)!;
        name = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("xvfb-run started no display");
        authority = server.StandardOutput.ReadLine() ?? "";
    }

    /// <summary>The cookie file a client of this display needs.</summary>
    public string authority { get; }

    /// <summary>What points a client at this display.</summary>
    public IReadOnlyDictionary<string, string?> environment => new Dictionary<string, string?> { ["DISPLAY"] = name, ["XAUTHORITY"] = authority };

    public static bool CanRun => DesktopProcess.XvfbRun != null && OnPath("xdotool");

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, tool)));

    /// <summary>Runs xdotool on this display; returns what it printed.</summary>
    public string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (variable, value) in environment) start.Environment[variable] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(ToolTimeout))
        {
            tool.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not end");
        }
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)}: exit {tool.ExitCode} {errors.Result}");
        return output.Result.Trim();
    }

    public void Dispose()
    {
        server.Kill(entireProcessTree: true);
        server.WaitForExit();
        server.Dispose();
    }
}
