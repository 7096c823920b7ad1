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

    public void Open()
    {
        gameObject.SetActive(true);
        Refresh();
    }

    public void CloseSettings() => gameObject.SetActive(false);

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
