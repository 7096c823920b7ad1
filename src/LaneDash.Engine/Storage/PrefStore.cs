namespace LaneDash.Engine;

/// <summary>The preferences game code reads and writes; forwards to <see cref="Current"/>.</summary>
public static class PrefStore
{
    private static PreferenceStore current = new(filePath: null);

    /// <summary>The store in use; the host swaps in a file-backed one at start-up.</summary>
    public static PreferenceStore Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool HasKey(string key) => current.HasKey(key);
    public static int GetInt(string key, int def = 0) => current.GetInt(key, def);
    public static float GetFloat(string key, float def = 0f) => current.GetFloat(key, def);
    public static string GetString(string key, string def = "") => current.GetString(key, def);
    public static void SetInt(string key, int value) => current.SetInt(key, value);
    public static void SetFloat(string key, float value) => current.SetFloat(key, value);
    public static void SetString(string key, string value) => current.SetString(key, value);
}
