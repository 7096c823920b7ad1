using System.Net.NetworkInformation;

namespace LaneDash.Engine;

/// <summary>Application services: identity, links, quitting, reachability.</summary>
public static class App
{
    public const string productName = "LaneDash";
    public const string identifier = "com.example.lanedash";

    public static ILinkOpener links = new RecordingLinkOpener();
    public static bool quitRequested { get; private set; }
    /// <summary>A replay the player asked to watch; the host ends this launch, plays it, then starts the game again.</summary>
    public static string? replayRequested { get; private set; }

    public static string platformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";

    public static bool isPortrait => Screen.portrait;

    /// <summary>Only http, https and mailto links are opened; others are refused and logged.</summary>
    public static void OpenLink(string url) => links.Open(url);

    public static string EscapeLink(string text) => LinkEscaping.Escape(text);

    /// <summary>Asks the host to end after this frame; the store is flushed on the way out.</summary>
    public static void Quit() => quitRequested = true;

    public static void WatchReplay(string path)
    {
        replayRequested = path;
        quitRequested = true;
    }

    public static bool internetReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    internal static void Reset()
    {
        quitRequested = false;
        replayRequested = null;
        links = new RecordingLinkOpener();
    }
}
