using System.Diagnostics;
using LaneDash.Desktop.Audio;
using LaneDash.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Plays a replay in a window at the size it was recorded at, or scaled down to fit the monitor: Space pauses,
/// Right doubles the speed (up to eight times, then back to normal), Escape leaves. The keys steer the playback
/// and never reach the game. What came before the run (the splash, the menus) goes by at once.
/// </summary>
static class ReplayWindow
{
    /// <summary>Steps a display frame runs until the run begins: a minute of menus in a blink.</summary>
    const int LeadInSteps = 600;
    const int StatusSize = 28;

    public static int Run(LaunchOptions options, string file, GameEntry game)
    {
        var replay = ReplayFile.Load(file, game.rules, out var problem);
        if (replay == null)
        {
            Console.Error.WriteLine($"Cannot play the replay {file}: {problem}");
            return 1;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        var (width, height) = FittedToMonitor(replay.width, replay.height);
        SetConfigFlags(ConfigFlags.VSyncHint);
        InitWindow(width, height, WindowHost.Title + " - Replay");
        // the flags outlive a window: the probe's would hide this one
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(Math.Max(60, GetMonitorRefreshRate(GetCurrentMonitor())));
        var device = AudioDevice.Open();
        try
        {
            using var renderer = new FrameRenderer();
            using var session = new GameSession(options, device ?? PacedMix.WithoutDevice(options), new RecordingLinkOpener(),
                game, replay);
            device?.tap = session.audioOut;
            bool saved = Loop(session, renderer, device);
            session.Finish();
            return saved ? 0 : 1;
        }
        finally
        {
            device?.Dispose();
            CloseWindow();
        }
    }

    /// <summary>
    /// The recorded size, or the largest of its shape the monitor holds. The monitor is known only once a window
    /// is open, so a small hidden one asks and closes: a window resized once open is drawn at its old size
    /// until the window system's answer comes, which a short replay may not outlast.
    /// </summary>
    static (int width, int height) FittedToMonitor(int width, int height)
    {
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Screen.MinSide, Screen.MinSide, WindowHost.Title);
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        CloseWindow();
        float scale = MathF.Min(1f, MathF.Min(monitorWidth / (float)width, monitorHeight / (float)height));
        return (Math.Max(Screen.MinSide, (int)(width * scale)), Math.Max(Screen.MinSide, (int)(height * scale)));
    }

    /// <summary>
    /// Draws the game at the window's size. The steps keep the recorded screen, which the input's positions and
    /// the controls' places were taken on; only the picture is scaled.
    /// </summary>
    static void DrawScaled(GameSession session, FrameRenderer renderer, Replay replay)
    {
        float scale = GetScreenWidth() / (float)replay.width;
        Screen.Resize(GetScreenWidth(), GetScreenHeight(), replay.dpi * scale);
        renderer.Draw(session.BuildDrawList());
        Screen.Resize(replay.width, replay.height, replay.dpi);
    }

    /// <summary>How the playback goes, under the game's own Replay mark.</summary>
    static void DrawStatus(bool paused, int speed, bool finished)
    {
        string text = finished ? "End of the replay - Escape leaves" : paused ? "Paused - Space goes on" : speed > 1 ? $"{speed}x - Right for more" : "";
        if (text.Length == 0) return;
        int width = MeasureText(text, StatusSize);
        DrawText(text, (GetScreenWidth() - width) / 2, GetScreenHeight() / 8, StatusSize, Raylib_cs.Color.White);
        // drawn now, so a screenshot of this frame has it
        Batch.Flush();
    }

    static bool Loop(GameSession session, FrameRenderer renderer, RaylibAudioBackend? device)
    {
        var clock = new FixedStepClock();
        var playback = session.playback!;
        string? screenshot = session.options.screenshotFile;
        var queue = new InputEventQueue();
        var events = new WindowEvents(queue);
        var keys = new ReplayControls();
        while (true)
        {
            events.Collect();
            keys.Take(queue);
            bool paused = keys.paused;
            bool leaving = WindowShouldClose() || keys.leaving || session.quitRequested && !playback.finished;
            int due = clock.StepsDue() * keys.speed;
            int steps = playback.runStarted ? due : LeadInSteps;
            for (int i = 0; i < steps && !paused && !playback.finished && !leaving; i++)
            {
                Input.BeginFrame();
                session.Frame();
            }
            device?.Update();
            // a frame budget from the command line ends the watching too, as in the game, and so does the end of the replay then
            leaving |= session.options.frames >= 0 && (session.frames >= session.options.frames || playback.finished);
            BeginDrawing();
            DrawScaled(session, renderer, playback.replay);
            DrawStatus(paused, keys.speed, playback.finished);
            bool saved = !leaving || screenshot == null || Screenshot.Save(screenshot);
            EndDrawing();
            if (leaving) return saved;
        }
    }
}
