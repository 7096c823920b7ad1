using System.Diagnostics;

namespace LaneDash.Engine;

/// <summary>Desktop opener: hands the link to the system's default handler, never through a shell.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    readonly string handler;
    // Windows' explorer.exe ends with 1 whether or not it opened the link; the others end with 0 only when they did
    readonly bool exitCodeTells;
    int failed;

    public SystemLinkOpener() : this(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
        exitCodeTells: !OperatingSystem.IsWindows())
    {
    }

    /// <param name="handler">the program that opens links</param>
    /// <param name="exitCodeTells">a non-zero exit code from it means the link was not opened</param>
    public SystemLinkOpener(string handler, bool exitCodeTells) => (this.handler, this.exitCodeTells) = (handler, exitCodeTells);

    public void Open(string url)
    {
        if (!LinkOpener.TryValidate(url, out _))
        {
            LinkOpener.LogRefused(url);
            return;
        }
        try
        {
            var process = Process.Start(CreateStartInfo(url));
            if (process == null) Failed(url, "it did not start");
            else _ = Watch(process, url);
        }
        catch (Exception e)
        {
            Failed(url, e.Message);
        }
    }

    public bool TakeFailure() => Interlocked.Exchange(ref failed, 0) == 1;

    /// <summary>Off the frame thread: the handler may take a while to find out that there is no browser.</summary>
    async Task Watch(Process process, string url)
    {
        using (process)
        {
            // its own messages would break the console's quiet
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (exitCodeTells && process.ExitCode != 0) Failed(url, $"{handler} ended with code {process.ExitCode}");
        }
    }

    void Failed(string url, string why)
    {
        Log.Line($"Could not open link {url}: {why}");
        Interlocked.Exchange(ref failed, 1);
    }

    internal ProcessStartInfo CreateStartInfo(string url)
    {
        var start = new ProcessStartInfo(handler)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(url);
        return start;
    }
}
