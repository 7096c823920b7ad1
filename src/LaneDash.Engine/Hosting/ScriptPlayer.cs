using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// Feeds an input script into the frame's input by the host's clock, which runs on while game time is
/// stopped, so a script can resume a paused game. A tap is a press and, one frame later, a release.
/// </summary>
public sealed class ScriptPlayer
{
    readonly List<ScriptEvent> events;
    int next;
    // gesture in progress: pointer pressed, released when its time is up
    bool gestureActive;
    Vector2 gestureFrom, gestureTo;
    double gestureStart, gestureEnd;
    bool releaseAfterOneFrame;
    Key heldKey = Key.None;

    public int missedPresses { get; private set; }

    public ScriptPlayer(List<ScriptEvent> events) => this.events = events;

    public bool finished => next >= events.Count && !gestureActive && heldKey == Key.None;

    /// <summary>Applies what is due by this moment of the host's clock; call after Input.BeginFrame.</summary>
    public void Apply(double hostSeconds, World world)
    {
        if (heldKey != Key.None)
        {
            Input.KeyReleased(heldKey);
            heldKey = Key.None;
        }
        if (gestureActive && AdvanceGesture(hostSeconds)) return;
        while (next < events.Count && events[next].time <= hostSeconds)
        {
            var e = events[next++];
            if (Start(e, hostSeconds, world)) return; // one pointer gesture at a time
        }
    }

    bool AdvanceGesture(double now)
    {
        if (releaseAfterOneFrame || now >= gestureEnd)
        {
            Input.PointerReleased(Screen.WindowToPointer(gestureTo));
            gestureActive = false;
            releaseAfterOneFrame = false;
            return true;
        }
        float k = (float)((now - gestureStart) / Math.Max(1e-6, gestureEnd - gestureStart));
        Input.PointerMoved(Screen.WindowToPointer(Vector2.Lerp(gestureFrom, gestureTo, k)));
        return true;
    }

    bool Start(ScriptEvent e, double now, World world)
    {
        switch (e.action)
        {
            // a gamepad button arrives as the key it stands for, as the window's gamepad reading delivers it
            case ScriptAction.Key or ScriptAction.Pad:
                Input.KeyPressed(e.key);
                heldKey = e.key;
                return false;
            case ScriptAction.Tap:
                BeginGesture(e.from, e.from, now, 0f);
                return true;
            case ScriptAction.Swipe:
                BeginGesture(e.from, e.to, now, e.duration);
                return true;
            case ScriptAction.Press:
                foreach (var c in world.ui.VisibleControls(world))
                {
                    if (c.name != e.name) continue;
                    var centre = new Vector2(c.x + c.w * 0.5f, c.y + c.h * 0.5f);
                    BeginGesture(centre, centre, now, 0f);
                    return true;
                }
                missedPresses++;
                Log.Line($"Input script line {e.line}: no visible control named {Shortened.Text(e.name, InputScript.QuotedCharacters)} to press");
                return false;
        }
        return false;
    }

    void BeginGesture(Vector2 from, Vector2 to, double now, float duration)
    {
        gestureActive = true;
        gestureFrom = from;
        gestureTo = to;
        gestureStart = now;
        gestureEnd = now + duration;
        releaseAfterOneFrame = duration <= 0f;
        Input.PointerPressed(Screen.WindowToPointer(from));
    }
}
