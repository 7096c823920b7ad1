using System.Diagnostics;
using System.Text;
using LaneDash.Tests.Desktop;

namespace LaneDash.Tests.Crash;

/// <summary>
/// The built game executable as a child process. Its output is drained as it comes, so a chatty run never
/// stalls on a full pipe, and kept for failure messages.
/// </summary>
sealed class GameProcess : IDisposable
{
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly StringBuilder output = new();
    readonly TaskCompletionSource firstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);

    GameProcess(IEnumerable<string> args, VirtualDisplay? display = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        display?.Admit(start);
        start.ArgumentList.Add(DesktopProcess.DesktopDll());
        foreach (var a in args) start.ArgumentList.Add(a);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(params string[] args) => new(args);

    /// <summary>Starts the game's window on that X display.</summary>
    public static GameProcess StartOn(VirtualDisplay display, params string[] args) => new(args, display);

    public bool hasExited => process.HasExited;

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>Waits for the first line the game prints, which it does once its store is loaded and its scene built.</summary>
    public void WaitUntilUp()
    {
        if (!firstLine.Task.Wait(StartTimeout))
            throw new TimeoutException($"the game printed nothing within {StartTimeout}\n{Output}");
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
        firstLine.TrySetResult();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
