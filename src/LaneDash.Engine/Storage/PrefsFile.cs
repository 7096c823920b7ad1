namespace LaneDash.Engine;

/// <summary>
/// File handling for stores in the prefs.json format: loading entry by entry with copies of damaged files, and
/// atomic replace.
/// </summary>
internal static class PrefsFile
{
    public const string TemporarySuffix = ".tmp";
    /// <summary>A profile of a hundred thousand entries fits; anything bigger is damage, never read whole.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>How a store's file is named in log lines, the most of it that is read, and whether a link in its place is refused.</summary>
    public sealed record Kind(string title, string noun, int maxBytes, bool refusesLinks);

    public static readonly Kind Preferences = new("Preferences file", "preferences", MaxBytes, refusesLinks: false);

    /// <summary>
    /// Loads the entries at <paramref name="path"/>. A missing file is empty. Entries that cannot be read are
    /// logged and left out, with a copy of the file kept aside; a file whose structure cannot be read is moved
    /// aside whole, logged, and treated as empty. Never throws.
    /// </summary>
    public static void Load(string path, Dictionary<string, PrefValue> entries, Action<string?, string> damagedEntry) =>
        Load(path, Preferences, entries, damagedEntry);

    /// <inheritdoc cref="Load(string, Dictionary{string, PrefValue}, Action{string?, string})"/>
    public static void Load(string path, Kind kind, Dictionary<string, PrefValue> entries, Action<string?, string> damagedEntry)
    {
        RemoveLeftoverTemporaries(path);
        if (Directory.Exists(path))
        {
            // nothing can save over a folder; out of the way, it costs the player nothing
            MoveAside(path, kind, "a folder");
            return;
        }
        if (kind.refusesLinks && new FileInfo(path).LinkTarget is not null)
        {
            // a store of this kind is the game's own file, never a way to read or write somewhere else
            MoveAside(path, kind, "a link, not a file");
            return;
        }
        byte[] contents;
        try
        {
            if (!File.Exists(path))
                return;
            contents = PlainFile.ReadAll(path, kind.maxBytes);
        }
        catch (Exception e)
        {
            MoveAside(path, kind, $"unreadable: {e.Message}");
            return;
        }
        var damage = new List<(string? key, string problem)>();
        string? problem;
        try
        {
            problem = PrefsJson.Read(contents, entries, damage);
        }
        catch (Exception e)
        {
            // whatever else a damaged file can make the reader throw is damage too, never a crash at every launch
            problem = $"not readable: {e.Message}";
        }
        if (problem is not null)
        {
            entries.Clear();
            MoveAside(path, kind, problem);
            return;
        }
        if (damage.Count == 0)
            return;
        // the next save leaves these entries out or changed, so the file as it was stays beside it
        var copy = DamagedCopies.Keep(path, contents);
        foreach (var (key, line) in damage)
            damagedEntry(key, $"{kind.title} {path}: {line}. {copy}");
    }

    /// <summary>
    /// Replaces the file in one rename, so a crash leaves either the old or the new contents, and syncs the
    /// folder after it, so a power cut cannot bring the old file back. The temporary file is this process's
    /// own and is created new: whatever already stands at its name, a link included, is never written through.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = TemporaryOf(path);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
        {
            try
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            catch
            {
                TryDelete(temporary);
                throw;
            }
        }
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        FolderSync.Sync(Path.GetDirectoryName(path)!);
    }

    /// <summary>The temporary file this process writes <paramref name="path"/> through.</summary>
    public static string TemporaryOf(string path) => $"{path}.{Environment.ProcessId}{TemporarySuffix}";

    private static void MoveAside(string path, Kind kind, string problem)
    {
        try
        {
            var aside = DamagedCopies.MoveAside(path);
            Log.Line($"{kind.title} {path} is corrupt ({problem}); moved it to {aside} and started with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"{kind.title} {path} is corrupt ({problem}) and could not be moved aside ({e.Message}); started with defaults.");
        }
    }

    /// <summary>Temporary files of <paramref name="path"/> a killed launch left; the old fixed name and the per-process ones.</summary>
    public static void RemoveLeftoverTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*" + TemporarySuffix))
            {
                var middle = Path.GetFileName(leftover)[(name.Length + 1)..^TemporarySuffix.Length];
                if (middle.Length > 0 && middle.All(char.IsAsciiDigit))
                    TryDelete(leftover);
            }
            TryDelete(path + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stale temporary is harmless: saves write through a name of their own
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // left for the next launch to remove
        }
    }
}
