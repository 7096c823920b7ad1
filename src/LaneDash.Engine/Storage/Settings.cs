namespace LaneDash.Engine;

/// <summary>The settings store game code reads and writes.</summary>
public static class Settings
{
    static SettingsStore current = new(filePath: null);

    /// <summary>The store in use; the host swaps in a file-backed one at start-up.</summary>
    public static SettingsStore Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int Get(NumberSetting s) => current.Get(s);
    public static bool Get(SwitchSetting s) => current.Get(s);
    public static string Get(TextSetting s) => current.Get(s);
    public static void Set(NumberSetting s, int value) => current.Set(s, value);
    public static void Set(SwitchSetting s, bool value) => current.Set(s, value);
    public static void Set(TextSetting s, string value) => current.Set(s, value);
}
