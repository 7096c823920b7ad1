using System.Numerics;

namespace LaneDash.Engine;

/// <summary>A pressable control as the report and the input script see it: window pixels, top-left origin.</summary>
public readonly record struct ControlInfo(string name, float x, float y, float w, float h);

/// <summary>
/// Presses controls: a button runs its operation when the pointer goes down and comes up on it.
/// The topmost picture under the pointer takes the input, so a popup's backdrop shields the screen below.
/// </summary>
public sealed class UiInput
{
    readonly DrawList layout = new();
    UiButton? pressedButton;
    Pressable? pressedObject;

    /// <summary>Controls pressed since launch, buttons and scene objects alike.</summary>
    public int presses { get; private set; }

    /// <summary>True when the last pointer press landed on the canvas or on a pressable object.</summary>
    public bool pointerOverUi { get; private set; }

    /// <summary>The canvas object whose picture the last press went down on, topmost first; none off the canvas.</summary>
    public GameObject? pressedOn { get; private set; }

    public readonly UiFocus focus = new();

    internal void Process(World world)
    {
        focus.Process(world, this);
        if (!Input.pointerDown && !Input.pointerUp) return;
        var at = Screen.PointerToWindow(Input.pointerPosition);
        Refresh(world);
        bool blocked = TryHit(at, out var button, out var owner);
        if (Input.pointerDown)
        {
            pointerOverUi = blocked;
            pressedOn = owner;
            pressedButton = button;
            pressedObject = blocked ? null : ScenePicker.Pick(world, at);
            if (pressedObject != null) pointerOverUi = true;
        }
        if (Input.pointerUp)
        {
            if (button != null && button == pressedButton && button.interactable) Click(world, button);
            else if (!blocked && pressedObject != null && ScenePicker.Pick(world, at) == pressedObject) Press(world, pressedObject);
            pressedButton = null;
            pressedObject = null;
        }
    }

    void Refresh(World world)
    {
        layout.Clear();
        UiComposer.Compose(world, layout);
    }

    /// <summary>Whether something on the canvas takes a pointer there, and the button it belongs to, if any.</summary>
    bool TryHit(Vector2 windowPoint, out UiButton? button) => TryHit(windowPoint, out button, out _);

    bool TryHit(Vector2 windowPoint, out UiButton? button, out GameObject? owner)
    {
        button = null;
        owner = null;
        for (int i = layout.uiCount - 1; i >= 0; i--)
        {
            ref var d = ref layout.ui[i];
            if (!d.raycastTarget || !d.rect.Contains(windowPoint)) continue;
            owner = d.owner;
            button = FindButton(d.owner);
            return true;
        }
        return false;
    }

    static UiButton? FindButton(GameObject? o)
    {
        for (; o != null; o = o.parent)
        {
            var b = o.GetComponent<UiButton>();
            if (b != null) return b;
            if (o.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    void Click(World world, UiButton button)
    {
        presses++;
        try { button.onClick?.Invoke(); }
        catch (Exception e) { world.Report(e, "button " + button.name); }
    }

    void Press(World world, Pressable p)
    {
        presses++;
        try { p.onPress?.Invoke(); }
        catch (Exception e) { world.Report(e, "pressable " + p.name); }
    }

    /// <summary>Presses a control as a click on it would.</summary>
    internal void Press(World world, FocusTarget target)
    {
        if (target.button is { interactable: true } b) Click(world, b);
        else if (target.pressable != null) Press(world, target.pressable);
    }

    /// <summary>Every control that a press at its centre would reach right now.</summary>
    public List<ControlInfo> VisibleControls(World world)
    {
        var targets = new List<FocusTarget>();
        Reachable(world, targets);
        return targets.ConvertAll(t => t.info);
    }

    internal void Reachable(World world, List<FocusTarget> result)
    {
        Refresh(world);
        result.Clear();
        var seen = new HashSet<UiButton>();
        for (int i = 0; i < layout.uiCount; i++)
        {
            ref var d = ref layout.ui[i];
            if (!d.raycastTarget || d.kind != UiDrawKind.Image) continue;
            var b = FindButton(d.owner);
            if (b == null || !b.interactable || seen.Contains(b)) continue;
            var c = d.rect.center;
            if (c.X < 0 || c.Y < 0 || c.X > Screen.width || c.Y > Screen.height) continue;
            if (!TryHit(c, out var top) || top != b) continue;
            seen.Add(b);
            result.Add(new FocusTarget(new ControlInfo(b.name, d.rect.x, d.rect.y, d.rect.w, d.rect.h), b, null));
        }
        // a scene object under a popup cannot be pressed, so it is not listed either
        foreach (var (p, pressable) in ScenePicker.Visible(world))
            if (!TryHit(new Vector2(p.x + p.w * 0.5f, p.y + p.h * 0.5f), out _)) result.Add(new FocusTarget(p, null, pressable));
    }
}
