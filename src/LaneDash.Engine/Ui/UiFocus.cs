using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// The keyboard's and gamepad's way through the screens: arrows and Tab move a visible focus between the
/// controls a press can reach right now (the screen on top), Enter presses the focused one, and so does Space
/// while the keys are not playing a run. A pointer press hides the focus until the next key.
/// </summary>
public sealed class UiFocus
{
    /// <summary>The game says when the keys play a run (arrows steer, Space is a power) rather than move the focus.</summary>
    public Func<bool> keysPlay = static () => false;

    /// <summary>The focus is shown, and Enter presses the focused control.</summary>
    public bool visible { get; private set; }
    public string? focusedName => visible ? focused?.info.name : null;

    internal FocusTarget? focused;
    /// <summary>The object whose picture the focus frame goes round, while the focus is shown.</summary>
    internal GameObject? shownOn => visible ? focused?.button?.gameObject ?? focused?.pressable?.gameObject : null;
    readonly List<FocusTarget> targets = new();

    internal void Process(World world, UiInput ui)
    {
        if (Input.pointerDown) visible = false;
        if (keysPlay())
        {
            visible = false;
            return;
        }
        var direction = Direction();
        bool tab = Input.GetKeyDown(Key.Tab);
        bool press = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space);
        if (direction == Vector2.Zero && !tab && !press) return;
        Input.Consume(Key.Enter);
        Input.Consume(Key.Space);

        ui.Reachable(world, targets);
        int at = targets.FindIndex(t => focused is { } f && t.Same(f));
        if (at < 0 && visible && direction != Vector2.Zero && focused is { } gone)
        {
            // the focused control went away under the player's hands: go on from where it was
            var near = Toward(gone, direction);
            Show(near.Same(gone) ? First() : near);
            return;
        }
        if (at < 0 || !visible)
        {
            // the first key on a screen shows where the focus is; only the next one acts
            Show(at >= 0 ? targets[at] : First());
            return;
        }
        if (press) world.ui.Press(world, targets[at]);
        else if (tab) Show(Next(targets[at]));
        else Show(Toward(targets[at], direction));
    }

    void Show(FocusTarget? target)
    {
        if (target == null) return;
        focused = target;
        visible = true;
    }

    static Vector2 Direction()
    {
        if (Input.GetKeyDown(Key.Left)) return new(-1, 0);
        if (Input.GetKeyDown(Key.Right)) return new(1, 0);
        if (Input.GetKeyDown(Key.Up)) return new(0, -1);
        if (Input.GetKeyDown(Key.Down)) return new(0, 1);
        return Vector2.Zero;
    }

    FocusTarget? First()
    {
        if (targets.Count == 0) return null;
        targets.Sort(ReadingOrder);
        return targets[0];
    }

    /// <summary>The next control in reading order, back to the first after the last.</summary>
    FocusTarget Next(FocusTarget from)
    {
        targets.Sort(ReadingOrder);
        int i = targets.FindIndex(t => t.Same(from));
        return targets[(i + 1) % targets.Count];
    }

    /// <summary>The nearest control that way, preferring those straight ahead; the same one when there is none.</summary>
    FocusTarget Toward(FocusTarget from, Vector2 direction)
    {
        var origin = from.centre;
        FocusTarget best = from;
        float bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            var delta = t.centre - origin;
            float along = Vector2.Dot(delta, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (t, score);
        }
        return best;
    }

    /// <summary>Top to bottom, and left to right within a row of controls that overlap in height.</summary>
    static int ReadingOrder(FocusTarget a, FocusTarget b)
    {
        float rowTolerance = MathF.Min(a.info.h, b.info.h) * 0.5f;
        float dy = a.centre.Y - b.centre.Y;
        if (MathF.Abs(dy) > rowTolerance) return dy < 0 ? -1 : 1;
        return a.centre.X.CompareTo(b.centre.X);
    }
}

/// <summary>A control a press can reach: a canvas button or a pressable scene object, with where it is in the window.</summary>
internal readonly record struct FocusTarget(ControlInfo info, UiButton? button, Pressable? pressable)
{
    public Vector2 centre => new(info.x + info.w * 0.5f, info.y + info.h * 0.5f);

    public bool Same(FocusTarget other) => button != null ? button == other.button : pressable == other.pressable;
}
