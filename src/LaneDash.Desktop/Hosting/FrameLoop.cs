using System.Diagnostics;
using LaneDash.Desktop.Audio;
using LaneDash.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// One display frame after another: the window's events, the game steps real time has made due, each taking its
/// share of the events, then a frame drawn at the moment between the last two steps that real time has reached.
/// </summary>
sealed class FrameLoop
{
    readonly GameSession session;
    readonly FrameRenderer renderer;
    readonly RaylibAudioBackend? device;
    readonly WindowMemory memory;
    readonly InputEventQueue queue = new();
    readonly WindowEvents events;
    readonly FixedStepClock clock = new();
    readonly SteppedDrawLists lists = new();
    public readonly RenderTimes renderTimes = new();
    public readonly RepeatedFrames repeats = new();
    public readonly InputLatency latency = new();
    public readonly DrawListTape? tape;

    public FrameLoop(GameSession session, FrameRenderer renderer, RaylibAudioBackend? device, WindowMemory memory)
    {
        this.session = session;
        this.renderer = renderer;
        this.device = device;
        this.memory = memory;
        events = new WindowEvents(queue);
        tape = session.options.bench ? RawReplay.NewTape() : null;
    }

    /// <summary>Runs until the end; false when the screenshot asked for could not be written.</summary>
    public bool Run()
    {
        string? screenshot = session.options.screenshotFile;
        WindowHost.Resize();
        lists.Start(session);
        while (true)
        {
            bool closing = WindowShouldClose();
            long gatherTicks = 0;
            if (!closing)
            {
                events.Collect();
                // from the ordered events, so a tap quicker than a frame toggles too; borderless at the desktop's own
                // resolution: the letterbox fits any screen, a mode switch would not
                for (int n = queue.TakePresses(Key.F11); n > 0; n--) ToggleFullscreen();
                if (IsWindowResized()) WindowHost.Resize();
                memory.Track();
                gatherTicks = Step(clock.StepsDue());
                device?.Update();
            }
            bool last = closing || session.quitRequested;
            long start = Stopwatch.GetTimestamp();
            // the last frame shows the last step itself, so a screenshot of it is the same on every run
            var list = lists.Between(last ? 1f : clock.fraction);
            BeginDrawing();
            renderer.Draw(list);
            bool saved = !last || screenshot == null || Screenshot.Save(screenshot);
            EndDrawing();
            renderTimes.Add(start, gatherTicks);
            latency.Presented();
            repeats.Presented(list, lists.cameraMoved);
            tape?.Record(list);
            if (!last) continue;
            renderTimes.Stop();
            return saved;
        }
    }

    static void ToggleFullscreen()
    {
        ToggleBorderlessWindowed();
        Log.Line(IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Fullscreen on" : "Fullscreen off");
    }

    /// <summary>Runs the steps due; returns the time spent gathering their draw lists, which is drawing's share.</summary>
    long Step(int steps)
    {
        long gatherTicks = 0;
        for (int i = 0; i < steps && !session.quitRequested; i++)
        {
            Input.BeginFrame();
            if (i == 0) events.DeliverStates();
            latency.Handled(queue.DeliverStep());
            session.Frame();
            // a frame is drawn from the last two steps only
            if (i < steps - 2 && !session.quitRequested) continue;
            long t = Stopwatch.GetTimestamp();
            lists.Stepped(session);
            gatherTicks += Stopwatch.GetTimestamp() - t;
        }
        return gatherTicks;
    }
}
