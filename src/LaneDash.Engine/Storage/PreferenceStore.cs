using System.Collections.ObjectModel;
using System.Runtime.InteropServices;

namespace LaneDash.Engine;

/// <summary>
/// Typed key/value preferences kept in memory and saved to prefs.json off the frame thread, which gets
/// only what changed.
/// Used from the frame thread only. Reads with another type than the entry's give the default.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>Frames between tries to save again after a failed save, about two seconds of play.</summary>
    public const int RetryFrames = 120;

    private readonly Dictionary<string, PrefValue> entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly PrefsWriter? writer;
    private Dictionary<string, PrefValue> changes = new(PrefsWriter.ChangeSetCapacity, StringComparer.Ordinal);
    private bool changed;
    private bool disposed;
    private int framesSinceSubmit;

    /// <summary>Loads <paramref name="filePath"/> if it exists; null keeps everything in memory.</summary>
    public PreferenceStore(string? filePath) : this(filePath, PrefsFile.Preferences)
    {
    }

    /// <summary>A store of another kind in the same format, such as the settings.</summary>
    internal PreferenceStore(string? filePath, PrefsFile.Kind kind)
    {
        Entries = new ReadOnlyDictionary<string, PrefValue>(entries);
        if (filePath is null)
            return;
        var fullPath = Path.GetFullPath(filePath);
        this.filePath = fullPath;
        PrefsFile.Load(fullPath, kind, entries, DamagedEntry);
        writer = new PrefsWriter(fullPath, entries, kind.noun);
    }

    // one line for the entry; the game's own reading of it adds no second one
    private void DamagedEntry(string? key, string line)
    {
        Log.Line(line);
        if (key is not null)
            reported.Add(key);
    }

    /// <summary>The file the store saves to; null for one kept in memory.</summary>
    public string? filePath { get; }

    /// <summary>True while the newest finished save failed, so some values exist only in memory.</summary>
    public bool lastSaveFailed => writer?.LastSaveFailed ?? false;

    /// <summary>Every entry with its value, in the order the keys were first written.</summary>
    public IReadOnlyDictionary<string, PrefValue> Entries { get; }

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>
    /// True the first time it is asked about <paramref name="key"/>: lets the game log a problem with an entry
    /// once per launch, although it reads that entry every frame.
    /// </summary>
    public bool FirstReportOf(string key) => reported.Add(key);

    public int GetInt(string key, int def = 0) =>
        entries.TryGetValue(key, out var value) && value.Kind == PrefKind.Int ? value.IntValue : def;

    public float GetFloat(string key, float def = 0f) =>
        entries.TryGetValue(key, out var value) && value.Kind == PrefKind.Float ? value.FloatValue : def;

    public string GetString(string key, string def = "") =>
        entries.TryGetValue(key, out var value) && value.Kind == PrefKind.String ? value.StringValue! : def;

    public void SetInt(string key, int value) => Set(key, PrefValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.FromString(value));
    }

    /// <summary>
    /// Called once per frame: hands any changes to the background writer, and after a
    /// failed save tries again every <see cref="RetryFrames"/> frames, so values kept only in memory
    /// reach the disk once it takes writes again, whether or not the game changes anything.
    /// </summary>
    public void EndFrame()
    {
        if (writer is null || disposed)
            return;
        if (!changed && (!writer.LastSaveFailed || ++framesSinceSubmit < RetryFrames))
            return;
        changed = false;
        framesSinceSubmit = 0;
        changes = writer.Submit(changes);
    }

    /// <summary>Blocks until everything set so far is on disk, or its save has failed and been logged.</summary>
    public void Flush()
    {
        if (writer is null || disposed)
            return;
        if (writer.LastSaveFailed)
            changed = true;
        EndFrame();
        writer.WaitUntilWritten();
    }

    public void Dispose()
    {
        if (writer is null || disposed)
            return;
        Flush();
        disposed = true;
        writer.Dispose();
    }

    public void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out _) = value;
        if (writer is null)
            return;
        CollectionsMarshal.GetValueRefOrAddDefault(changes, key, out _) = value;
        changed = true;
    }
}
