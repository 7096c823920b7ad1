using LaneDash.Desktop.Audio;
using LaneDash.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: fixed 60 Hz game steps from real time, a rendered frame every display
/// frame, until the game quits, the window closes or the frame budget is spent.
/// </summary>
static class WindowHost
{
    public const string Title = "LaneDash";

    /// <param name="replayToWatch">a replay the player asked to watch from the menu, which ended the launch</param>
    public static int Run(LaunchOptions options, GameEntry game, out string? replayToWatch)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // no multisampling: under a software renderer it multiplies the cost of every pixel of the whole window,
        // letterbox bars included, for edges that look much the same
        var flags = ConfigFlags.ResizableWindow;
        // a bench measures the cost of a frame, not the wait for the display
        if (!options.bench) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(options.width, options.height, Title);
        WindowIcon.Set();
        SetExitKey(KeyboardKey.Null);
        var memory = WindowMemory.Restore(options, DataDirectory.Resolve(options.dataDir));
        if (!options.bench) SetTargetFPS(Math.Max(60, GetMonitorRefreshRate(GetCurrentMonitor())));
        var device = AudioDevice.Open();
        string? figures;
        int exitCode;
        try
        {
            using var renderer = new FrameRenderer();
            using var session = new GameSession(options, device ?? PacedMix.WithoutDevice(options), new SystemLinkOpener(), game);
            if (device == null) Log.Notice(AudioDevice.UnavailableMessage);
            else device.tap = session.audioOut;
            var loop = new FrameLoop(session, renderer, device, memory);
            try
            {
                exitCode = loop.Run() ? 0 : 1;
            }
            finally
            {
                // while the launch's log is open, so a folder that refuses it is logged
                memory.Save();
            }
            session.Finish();
            if (session.lastSaveFailed) exitCode = GameSession.SaveFailedExitCode;
            replayToWatch = App.replayRequested;
            string sim = session.stats.Figures();
            figures = loop.tape == null ? null
                : $"{sim} {loop.renderTimes.Figures()} {RawReplay.Run(loop.tape, renderer, loop.renderTimes)} {loop.repeats.Figures()} {loop.latency.Figures()}";
        }
        finally
        {
            device?.Dispose();
            CloseWindow();
        }
        if (figures != null) Console.WriteLine(figures);
        return exitCode;
    }

    internal static void Resize() =>
        LaneDash.Engine.Screen.Resize(GetScreenWidth(), GetScreenHeight(), 96f * GetWindowScaleDPI().X);
}
