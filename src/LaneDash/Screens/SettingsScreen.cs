using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>
/// The settings over the main menu: each row shows its setting's value and changes it at once, kept in
/// settings.json. Back, or the back key, closes it.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>Each row's value label and how it reads the setting.</summary>
    public readonly List<(UiText label, Func<string> shown)> values = new();

    public bool isOpen => gameObject.activeSelf;

    /// <summary>The card of the run's keys and pad buttons, over the settings.</summary>
    public GameObject? controls;
    /// <summary>What the last change of a binding did, in words.</summary>
    public UiText? said;
    /// <summary>Each binding's button caption and what it binds.</summary>
    public readonly List<(UiText caption, RunAction action, int slot, bool pad)> bindings = new();
    (RunAction action, int slot, bool pad)? waiting;

    /// <summary>A binding waits for its key or button: the keys go to it, not to the focus.</summary>
    public bool isCapturing => waiting != null;

    public void OpenControls()
    {
        controls?.SetActive(true);
        if (said != null) said.text = "Pick a binding, then press its key or pad button";
        ShowBindings();
    }

    public void CloseControls()
    {
        waiting = null;
        controls?.SetActive(false);
    }

    public void Capture(RunAction action, int slot, bool pad)
    {
        waiting = (action, slot, pad);
        ShowBindings();
        if (said != null) said.text = pad ? "Press a pad button (B cancels)" : "Press a key (Esc cancels)";
    }

    public void ResetControls()
    {
        waiting = null;
        RunControls.ResetToShipped();
        if (said != null) said.text = "Keys and pad as they ship";
        ShowBindings();
    }

    /// <summary>The back key: the waiting binding first, then the controls card, then the settings.</summary>
    public void Back()
    {
        if (waiting != null)
        {
            waiting = null;
            if (said != null) said.text = "Kept as it was";
            ShowBindings();
        }
        else if (controls is { activeSelf: true }) CloseControls();
        else CloseSettings();
    }

    protected override void FrameStep()
    {
        if (waiting is not { } w) return;
        for (var k = Key.Left; k <= Key.Z; k++)
        {
            if (k == Key.Escape || !Input.GetKeyDown(k)) continue;
            Input.Consume(k);
            string result;
            if (!w.pad) result = RunControls.BindKey(w.action, w.slot, k);
            else if (RunControls.PadFromKey(k) is { } button) result = RunControls.BindPad(w.action, w.slot, button);
            else result = "That is no pad button; press one on the pad";
            waiting = null;
            if (said != null) said.text = result;
            ShowBindings();
            return;
        }
    }

    void ShowBindings()
    {
        foreach (var (caption, action, slot, pad) in bindings)
            caption.text = waiting == (action, slot, pad) ? "..."
                : pad ? RunControls.Shown(RunControls.PadOf(action, slot)) : RunControls.Shown(RunControls.KeyOf(action, slot));
    }

    public void Open()
    {
        gameObject.SetActive(true);
        Refresh();
    }

    public void CloseSettings()
    {
        CloseControls();
        gameObject.SetActive(false);
    }

    /// <summary>Makes a change, puts it into effect and shows it.</summary>
    public void Change(Action change)
    {
        change();
        PlayerSettings.Apply(World.current);
        Refresh();
    }

    void Refresh()
    {
        foreach (var (label, shown) in values) label.text = shown();
    }

    public static string Percent(int value) => $"{value} %";

    public static string OnOff(bool on) => on ? "On" : "Off";
}
