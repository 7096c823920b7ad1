using System.Diagnostics;
using LaneDash.Desktop.Audio;
using LaneDash.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Plays a replay in a window at the size it was recorded at: Space pauses, Right doubles the speed (up to
/// eight times, then back to normal), Escape leaves. The keys steer the playback and never reach the game.
/// What came before the run (the splash, the menus) goes by at once.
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
        SetConfigFlags(ConfigFlags.VSyncHint);
        InitWindow(replay.width, replay.height, WindowHost.Title + " - Replay");
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(Math.Max(60, GetMonitorRefreshRate(GetCurrentMonitor())));
        var device = AudioDevice.Open();
        try
        {
            using var renderer = new FrameRenderer();
            using var session = new GameSession(options, device ?? (IAudioBackend)new RecordingAudioBackend(), new RecordingLinkOpener(),
                game, replay);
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

    /// <summary>How the playback goes, under the game's own Replay mark.</summary>
    static void DrawStatus(bool paused, int speed, bool finished)
    {
        string text = finished ? "End of the replay - Escape leaves" : paused ? "Paused - Space goes on" : speed > 1 ? $"{speed}x - Right for more" : "";
        if (text.Length == 0) return;
        int width = MeasureText(text, StatusSize);
        DrawText(text, (GetScreenWidth() - width) / 2, GetScreenHeight() / 8, StatusSize, Raylib_cs.Color.White);
        // drawn now, so a screenshot of this frame has it
        Rlgl.DrawRenderBatchActive();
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
            renderer.Draw(session.BuildDrawList());
            DrawStatus(paused, keys.speed, playback.finished);
            bool saved = !leaving || screenshot == null || Screenshot.Save(screenshot);
            EndDrawing();
            if (leaving) return saved;
        }
    }
}
