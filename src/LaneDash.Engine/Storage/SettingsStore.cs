using System.Globalization;

namespace LaneDash.Engine;

/// <summary>
/// The player's settings, kept in settings.json in the data folder apart from the profile, in the same format
/// and saved the same way: off the frame thread, in one rename. The file is read only when it is a
/// plain file of at most <see cref="MaxFileBytes"/>, never through a link; an entry it cannot use costs only itself, logged once,
/// and reads as the setting's default (a number out of range as the nearest it may be).
/// Used from the frame thread only.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.json";
    public const int MaxFileBytes = 64 * 1024;

    static readonly PrefsFile.Kind Kind = new("Settings file", "settings", MaxFileBytes, refusesLinks: true);

    readonly PreferenceStore entries;
    readonly string where;

    /// <summary>Loads <paramref name="filePath"/> if it exists; null keeps everything in memory.</summary>
    public SettingsStore(string? filePath)
    {
        entries = new PreferenceStore(filePath, Kind);
        where = filePath is null ? "in memory" : Path.GetFullPath(filePath);
    }

    /// <summary>Every entry as it stands, the ones a setting does not know included.</summary>
    public IReadOnlyDictionary<string, PrefValue> Entries => entries.Entries;

    public int Get(NumberSetting s)
    {
        if (!entries.Entries.TryGetValue(s.key, out var value)) return s.def;
        if (value.Kind != PrefKind.Int) return Unusable(s, value, s.def);
        return value.IntValue < s.min || value.IntValue > s.max
            ? Unusable(s, value, Math.Clamp(value.IntValue, s.min, s.max))
            : value.IntValue;
    }

    public bool Get(SwitchSetting s)
    {
        if (!entries.Entries.TryGetValue(s.key, out var value)) return s.def;
        return value is { Kind: PrefKind.Int, IntValue: 0 or 1 } ? value.IntValue == 1 : Unusable(s, value, s.def);
    }

    public string Get(TextSetting s)
    {
        if (!entries.Entries.TryGetValue(s.key, out var value)) return s.def;
        return value.Kind == PrefKind.String ? value.StringValue! : Unusable(s, value, s.def);
    }

    public void Set(NumberSetting s, int value) => entries.SetInt(s.key, Math.Clamp(value, s.min, s.max));

    public void Set(SwitchSetting s, bool value) => entries.SetInt(s.key, value ? 1 : 0);

    public void Set(TextSetting s, string value) => entries.SetString(s.key, value);

    T Unusable<T>(Setting s, PrefValue value, T used)
    {
        if (entries.FirstReportOf(s.key))
            Log.Line(string.Create(CultureInfo.InvariantCulture, $"Settings file {where}: \"{s.key}\" holds {Shown(value)}, which it cannot take; it is read as {used}."));
        return used;
    }

    static string Shown(PrefValue v) => v.Kind switch
    {
        PrefKind.Int => v.IntValue.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => $"the fraction {v.FloatValue.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"the text \"{Shortened.Text(v.StringValue!, 40)}\"",
    };

    /// <summary>Called once per frame: hands any changes to the background writer.</summary>
    public void EndFrame() => entries.EndFrame();

    /// <summary>Blocks until everything set so far is on disk, or its save has failed and been logged.</summary>
    public void Flush() => entries.Flush();

    public void Dispose() => entries.Dispose();
}
