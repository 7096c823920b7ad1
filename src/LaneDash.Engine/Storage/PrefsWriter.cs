using System.Buffers;
using System.Text.Json;

namespace LaneDash.Engine;

/// <summary>
/// Saves the preferences on one long-lived background thread, which keeps its own copy of every entry and
/// serializes it there. The frame thread hands over only the entries changed since its last hand-over, so a
/// large profile costs it no more than a small one; two change sets take turns, so nothing is allocated per
/// hand-over once they have grown to size.
/// </summary>
internal sealed class PrefsWriter : BackgroundWriter
{
    private const int InitialBufferBytes = 16 * 1024;
    /// <summary>Room for every key the game changes, so a change set never grows in the middle of a run.</summary>
    public const int ChangeSetCapacity = 128;

    private readonly string path;
    private readonly string noun;
    private readonly Dictionary<string, PrefValue> saved;
    private readonly ArrayBufferWriter<byte> buffer = new(InitialBufferBytes);
    private readonly Utf8JsonWriter json;
    private Dictionary<string, PrefValue> handedOver = new(ChangeSetCapacity, StringComparer.Ordinal);
    private bool saveRequested;
    private bool inFailureStreak;
    private volatile bool lastSaveFailed;

    /// <param name="entries">everything the file holds now, copied once</param>
    /// <param name="noun">what the file holds, as its log lines name it</param>
    public PrefsWriter(string path, IReadOnlyDictionary<string, PrefValue> entries, string noun = "preferences") : base($"{char.ToUpperInvariant(noun[0])}{noun[1..]} writer")
    {
        this.path = path;
        this.noun = noun;
        saved = new Dictionary<string, PrefValue>(entries, StringComparer.Ordinal);
        json = new Utf8JsonWriter(buffer, PrefsJson.WriterOptions);
        Start();
    }

    /// <summary>True while the newest finished save failed, so the values exist only in memory.</summary>
    public bool LastSaveFailed => lastSaveFailed;

    /// <summary>
    /// Queues a save of everything with <paramref name="changes"/> applied. Returns an empty change set for the
    /// caller to fill next: the one handed over last time if the thread has taken it, else this one, emptied.
    /// </summary>
    public Dictionary<string, PrefValue> Submit(Dictionary<string, PrefValue> changes)
    {
        lock (gate)
        {
            var empty = changes;
            if (handedOver.Count == 0)
            {
                (empty, handedOver) = (handedOver, changes);
            }
            else
            {
                foreach (var (key, value) in changes)
                    handedOver[key] = value;
                changes.Clear();
            }
            saveRequested = true;
            HandedOver();
            return empty;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        json.Dispose();
    }

    protected override void Run()
    {
        while (true)
        {
            long generation;
            lock (gate)
            {
                while (!saveRequested && !stopping)
                    Monitor.Wait(gate);
                if (!saveRequested)
                    return;
                foreach (var (key, value) in handedOver)
                    saved[key] = value;
                handedOver.Clear();
                saveRequested = false;
                generation = handOvers;
            }

            buffer.ResetWrittenCount();
            json.Reset(buffer);
            PrefsJson.Write(json, saved);
            Save(buffer.WrittenSpan);

            Written(generation);
        }
    }

    private void Save(ReadOnlySpan<byte> contents)
    {
        try
        {
            PrefsFile.Replace(path, contents);
            if (inFailureStreak)
                Log.Line($"Saved {noun} to {path} again.");
            inFailureStreak = false;
            lastSaveFailed = false;
        }
        catch (Exception e)
        {
            // Disk full, permissions, a vanished folder: the game keeps its values in memory
            // and the store submits again on the next change or after a pause.
            lastSaveFailed = true;
            if (!inFailureStreak)
                Log.Line($"Could not save {noun} to {path}: {e.Message}. Keeping them in memory and trying again every few seconds.");
            inFailureStreak = true;
        }
    }
}
