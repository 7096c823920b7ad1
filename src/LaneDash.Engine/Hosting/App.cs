using System.Net.NetworkInformation;
using System.Reflection;

namespace LaneDash.Engine;

/// <summary>Application services: identity, links, quitting, reachability.</summary>
public static class App
{
    public const string productName = "LaneDash";
    public const string identifier = "com.example.lanedash";
    public static readonly string version =
        typeof(App).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static ILinkOpener links = new RecordingLinkOpener();
    public static bool quitRequested { get; private set; }
    /// <summary>A replay the player asked to watch; the host ends this launch, plays it, then starts the game again (it
    /// takes the request before the launch's end clears it).</summary>
    public static string? replayRequested { get; private set; }

    public static string platformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";

    public static bool isPortrait => Screen.portrait;

    /// <summary>The platform's local date and time, for what is shown or logged; nothing a run plays may follow from it.</summary>
#pragma warning disable RS0030 // the one reading of the wall clock
    public static DateTime localTime => DateTime.Now;
#pragma warning restore RS0030

    /// <summary>The date and time in UTC, the same for every player at once: what names a day's shared track. A run
    /// that follows from it keeps what it read, so a replay plays it again on another day.</summary>
    public static DateTime utcTime => DateTime.UtcNow;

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

    /// <summary>
    /// Puts every launch-wide static of the engine back to what a fresh process has, so a host that launches
    /// again in the same process (the monkey, the gallery, the tests) starts from the same place. The host
    /// installs its own services afterwards.
    /// </summary>
    public static void ResetForLaunch()
    {
        World.ForgetCurrent();
        Log.Close();
        Log.echo = false;
        Clock.Reset();
        Rng.Seed(Rng.DefaultSeed);
        Input.Reset();
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        Fog.Reset();
        quitRequested = false;
        replayRequested = null;
        ReplayPlayback.Reset();
        ReplaySaves.Reset();
        links = new RecordingLinkOpener();
        Audio.backend = new RecordingAudioBackend();
        Audio.ResetLevels();
        TextMetrics.textScale = 1f;
        PrefStore.Current = new PreferenceStore(null);
        Settings.Current = new SettingsStore(null);
        NotificationServices.Reset();
        AdServices.Reset();
        AnalyticsServices.Reset();
        NativeClasses.Reset();
    }
}
