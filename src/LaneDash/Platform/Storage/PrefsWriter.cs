using System.Buffers;
using System.Text.Json;

namespace LaneDash.Platform;

/// <summary>
/// Saves the preferences on one long-lived background thread, which keeps its own copy of every entry and
/// serializes it there. The frame thread hands over only the entries changed since its last hand-over, so a
/// large profile costs it no more than a small one; two change sets take turns, so nothing is allocated per
/// hand-over once they have grown to size.
/// </summary>
internal sealed class PrefsWriter : IDisposable
{
    private const int InitialBufferBytes = 16 * 1024;

    private readonly string _path;
    private readonly object _gate = new();
    private readonly Thread _thread;
    private readonly Dictionary<string, PrefValue> _saved;
    private readonly ArrayBufferWriter<byte> _buffer = new(InitialBufferBytes);
    private readonly Utf8JsonWriter _json;
    private Dictionary<string, PrefValue> _handedOver = new(StringComparer.Ordinal);
    private bool _saveRequested;
    private long _submittedGeneration;
    private long _finishedGeneration;
    private bool _stopping;
    private bool _inFailureStreak;
    private volatile bool _lastSaveFailed;

    /// <param name="entries">everything the file holds now, copied once</param>
    public PrefsWriter(string path, IReadOnlyDictionary<string, PrefValue> entries)
    {
        _path = path;
        _saved = new Dictionary<string, PrefValue>(entries, StringComparer.Ordinal);
        _json = new Utf8JsonWriter(_buffer, PrefsJson.WriterOptions);
        _thread = new Thread(Run) { IsBackground = true, Name = "Preferences writer" };
        _thread.Start();
    }

    /// <summary>True while the newest finished save failed, so the values exist only in memory.</summary>
    public bool LastSaveFailed => _lastSaveFailed;

    /// <summary>
    /// Queues a save of everything with <paramref name="changes"/> applied. Returns an empty change set for the
    /// caller to fill next: the one handed over last time if the thread has taken it, else this one, emptied.
    /// </summary>
    public Dictionary<string, PrefValue> Submit(Dictionary<string, PrefValue> changes)
    {
        lock (_gate)
        {
            var empty = changes;
            if (_handedOver.Count == 0)
            {
                (empty, _handedOver) = (_handedOver, changes);
            }
            else
            {
                foreach (var (key, value) in changes)
                    _handedOver[key] = value;
                changes.Clear();
            }
            _saveRequested = true;
            _submittedGeneration++;
            Monitor.PulseAll(_gate);
            return empty;
        }
    }

    /// <summary>Blocks until every submitted save has been written or has failed.</summary>
    public void WaitUntilSaved()
    {
        lock (_gate)
        {
            while (_finishedGeneration < _submittedGeneration)
                Monitor.Wait(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
        _json.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            long generation;
            lock (_gate)
            {
                while (!_saveRequested && !_stopping)
                    Monitor.Wait(_gate);
                if (!_saveRequested)
                    return;
                foreach (var (key, value) in _handedOver)
                    _saved[key] = value;
                _handedOver.Clear();
                _saveRequested = false;
                generation = _submittedGeneration;
            }

            _buffer.ResetWrittenCount();
            _json.Reset(_buffer);
            PrefsJson.Write(_json, _saved);
            Save(_buffer.WrittenSpan);

            lock (_gate)
            {
                _finishedGeneration = generation;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Save(ReadOnlySpan<byte> contents)
    {
        try
        {
            PrefsFile.Replace(_path, contents);
            if (_inFailureStreak)
                Log.Line($"Saved preferences to {_path} again.");
            _inFailureStreak = false;
            _lastSaveFailed = false;
        }
        catch (Exception e)
        {
            // Disk full, permissions, a vanished folder: the game keeps its values in memory
            // and the store submits again on the next change or after a pause.
            _lastSaveFailed = true;
            if (!_inFailureStreak)
                Log.Line($"Could not save preferences to {_path}: {e.Message}. Keeping them in memory and trying again every few seconds.");
            _inFailureStreak = true;
        }
    }
}
