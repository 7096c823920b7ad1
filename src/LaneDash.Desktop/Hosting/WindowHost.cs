using System.Diagnostics;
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
        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow;
        // a bench measures the cost of a frame, not the wait for the display
        if (!options.bench) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(options.width, options.height, Title);
        WindowIcon.Set();
        SetExitKey(KeyboardKey.Null);
        var memory = WindowMemory.Restore(options, DataDirectory.Resolve(options.dataDir));
        if (!options.bench) SetTargetFPS(Math.Max(60, GetMonitorRefreshRate(GetCurrentMonitor())));
        var device = AudioDevice.Open();
        var renderTimes = new RenderTimes();
        var tape = options.bench ? RawReplay.NewTape() : null;
        string? simFigures, rawFigures;
        int exitCode;
        try
        {
            using var renderer = new FrameRenderer();
            using var session = new GameSession(options, device ?? (IAudioBackend)new RecordingAudioBackend(), new SystemLinkOpener(), game);
            if (device == null) Log.Notice(AudioDevice.UnavailableMessage);
            exitCode = Loop(session, renderer, device, memory, renderTimes, tape) ? 0 : 1;
            session.Finish();
            replayToWatch = App.replayRequested;
            simFigures = session.stats.Figures();
            rawFigures = tape == null ? null : RawReplay.Run(tape, renderer, renderTimes);
        }
        finally
        {
            memory.Save();
            device?.Dispose();
            CloseWindow();
        }
        if (options.bench) Console.WriteLine($"{simFigures} {renderTimes.Figures()} {rawFigures}");
        return exitCode;
    }

    /// <summary>Runs until the end; false when the screenshot asked for could not be written.</summary>
    static bool Loop(GameSession session, FrameRenderer renderer, RaylibAudioBackend? device, WindowMemory memory,
        RenderTimes renderTimes, DrawListTape? tape)
    {
        var input = new RealInput();
        var clock = new FixedStepClock();
        string? screenshot = session.options.screenshotFile;
        Resize();
        while (true)
        {
            bool closing = WindowShouldClose();
            if (!closing)
            {
                // borderless at the desktop's own resolution: the letterbox fits any screen, a mode switch would not
                if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
                if (IsWindowResized()) Resize();
                memory.Track();
                input.Collect();
                Step(session, input, clock.StepsDue());
                device?.Update();
            }
            bool last = closing || session.quitRequested;
            long start = Stopwatch.GetTimestamp();
            BeginDrawing();
            var list = session.BuildDrawList();
            renderer.Draw(list);
            bool saved = !last || screenshot == null || Screenshot.Save(screenshot);
            EndDrawing();
            renderTimes.Add(start);
            tape?.Record(list);
            if (last) return saved;
        }
    }

    static void Step(GameSession session, RealInput input, int steps)
    {
        for (int i = 0; i < steps && !session.quitRequested; i++)
        {
            Input.BeginFrame();
            if (i == 0) input.Deliver();
            session.Frame();
        }
    }

    internal static void Resize() =>
        LaneDash.Engine.Screen.Resize(GetScreenWidth(), GetScreenHeight(), 96f * GetWindowScaleDPI().X);
}
