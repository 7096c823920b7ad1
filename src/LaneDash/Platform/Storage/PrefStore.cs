namespace LaneDash.Platform;

/// <summary>The preferences game code reads and writes; forwards to <see cref="Current"/>.</summary>
public static class PrefStore
{
    private static PreferenceStore _current = new(filePath: null);

    /// <summary>The store in use; the host swaps in a file-backed one at start-up.</summary>
    public static PreferenceStore Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool HasKey(string key) => _current.HasKey(key);
    public static int GetInt(string key, int def = 0) => _current.GetInt(key, def);
    public static float GetFloat(string key, float def = 0f) => _current.GetFloat(key, def);
    public static string GetString(string key, string def = "") => _current.GetString(key, def);
    public static void SetInt(string key, int value) => _current.SetInt(key, value);
    public static void SetFloat(string key, float value) => _current.SetFloat(key, value);
    public static void SetString(string key, string value) => _current.SetString(key, value);
}
