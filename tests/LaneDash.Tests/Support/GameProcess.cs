using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace LaneDash.Tests.Support;

/// <summary>
/// The built game executable as a child process. Its output is drained as it comes, so a chatty run never
/// stalls on a full pipe, and kept for failure messages.
/// </summary>
sealed class GameProcess : IDisposable
{
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly StringBuilder output = new();
    // the screen stack's first line, logged once the scene is being built over the loaded store
    const string UpLine = "Creating Menu ";
    readonly TaskCompletionSource up = new(TaskCreationOptions.RunContinuationsAsynchronously);

    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    GameProcess(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(params string[] args) => new(DotnetHost, [DesktopProcess.DesktopDll(), .. args]);

    static readonly string SessionProbe = typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "SessionProbePath").Value!;

    /// <summary>The engine's headless host started by itself, not by the game's executable: only the session prepares the frames.</summary>
    public static GameProcess StartSessionAlone(params string[] args) => new(DotnetHost, [SessionProbe, .. args]);

    /// <summary>
    /// The game under strace, which writes the file calls of each thread to <paramref name="trace"/>.THREAD
    /// (see <see cref="SystemCalls"/>).
    /// </summary>
    public static GameProcess Traced(string trace, params string[] args) =>
        new("strace", ["-ff", "-qq", "-e", "trace=" + SystemCalls.Traced, "-o", trace, DotnetHost, DesktopProcess.DesktopDll(), .. args]);

    /// <summary>
    /// The game started by a launcher that ignores TERM, INT and HUP, as nohup, a background job or some CI runners
    /// do; an ignored signal stays ignored across exec unless the game restores it.
    /// </summary>
    public static GameProcess StartWithQuitSignalsIgnored(params string[] args) =>
        new("sh", ["-c", "trap '' TERM INT HUP; exec \"$0\" \"$@\"", DotnetHost, DesktopProcess.DesktopDll(), .. args]);

    /// <summary>Starts the game with these environment variables changed; a null value removes one.</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        new(DotnetHost, [DesktopProcess.DesktopDll(), .. args], environment);

    /// <summary>The user <see cref="StartAsAnotherUser"/> plays as: nobody, who owns no file of the test's.</summary>
    public const int AnotherUser = 65534;

    /// <summary>Whether the tests may play as <see cref="AnotherUser"/>: only root can become someone else.</summary>
    public static bool CanRunAsAnotherUser => OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv");

    /// <summary>The game played by <see cref="AnotherUser"/>, as a player whose folder, or whose files in it, belong to someone else.</summary>
    public static GameProcess StartAsAnotherUser(params string[] args) =>
        new("/usr/bin/setpriv", [$"--reuid={AnotherUser}", $"--regid={AnotherUser}", "--clear-groups", "env", "HOME=/tmp", DotnetHost, DesktopProcess.DesktopDll(), .. args]);

    public bool hasExited => process.HasExited;

    public int id => process.Id;

    /// <summary>The most memory the running game has held so far (Linux: the peak resident set).</summary>
    public long PeakMemoryBytes()
    {
        var line = File.ReadLines($"/proc/{process.Id}/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
    }

    /// <summary>Sends a signal by name (TERM, INT, HUP), as a terminal, a service manager or a logout would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>Waits until a game started with --verbose has loaded its store and built its scene, which the screen stack logs.</summary>
    public void WaitUntilUp()
    {
        if (!up.Task.Wait(StartTimeout))
            throw new TimeoutException($"the game did not build its scene within {StartTimeout}\n{Output}");
    }

    /// <summary>Waits until the game has printed a line holding that text.</summary>
    public void WaitForOutput(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!Output.Contains(text))
        {
            if (process.HasExited || DateTime.UtcNow > until)
                throw new TimeoutException($"the game never printed \"{text}\"\n{Output}");
            Thread.Sleep(20);
        }
    }

    /// <summary>SIGKILL on Unix: no quit calls, no flush, no finally blocks.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"the game did not end within {timeout}\n{Output}");
        }
        process.WaitForExit(); // the drained output is complete only after this
        return process.ExitCode;
    }

    void Keep(string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
        if (line.StartsWith(UpLine, StringComparison.Ordinal)) up.TrySetResult();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
