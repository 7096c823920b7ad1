/*
 * Validates a link and starts the platform's opener program with it; a refused link or a failed
 * start ends as a log line instead of an exception.
 */
using System.Diagnostics;

namespace LaneDash.Engine;

/// <summary>Desktop opener: hands the link to the system's default handler, never through a shell.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        if (!LinkOpener.TryValidate(url, out _))
        {
            LinkOpener.LogRefused(url);
            return;
        }
        try
        {
            using var process = Process.Start(CreateStartInfo(url));
        }
        catch (Exception e)
        {
            Log.Line($"Could not open link {url}: {e.Message}");
        }
    }

    internal static ProcessStartInfo CreateStartInfo(string url)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // Added as one list entry, the link reaches the program as a single argument, whatever
        // quotes or ampersands it holds.
        start.ArgumentList.Add(url);
        return start;
    }
}
