using System.Globalization;

namespace LaneDash.Engine;

/// <summary>File handling for prefs.json: loading with quarantine of bad files, and atomic replace.</summary>
internal static class PrefsFile
{
    public const string TemporarySuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt-";

    /// <summary>
    /// Loads the entries at <paramref name="path"/>. A missing file is empty; a bad one is moved
    /// aside, logged, and treated as empty. Never throws.
    /// </summary>
    public static void Load(string path, Dictionary<string, PrefValue> entries)
    {
        RemoveLeftoverTemporary(path);
        string problem;
        try
        {
            if (!File.Exists(path))
                return;
            if (PrefsJson.TryRead(File.ReadAllBytes(path), entries, out var notPrefs))
                return;
            problem = notPrefs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable: {e.Message}";
        }
        MoveAside(path, problem);
    }

    /// <summary>Replaces the file in one rename, so a crash leaves either the old or the new contents.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private static void MoveAside(string path, string problem)
    {
        var aside = path + CorruptSuffix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Line($"Preferences file {path} is corrupt ({problem}); moved it to {aside} and started with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Preferences file {path} is corrupt ({problem}) and could not be moved aside ({e.Message}); started with defaults.");
        }
    }

    private static void RemoveLeftoverTemporary(string path)
    {
        try
        {
            File.Delete(path + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary is harmless: the next save recreates it before renaming.
        }
    }
}
