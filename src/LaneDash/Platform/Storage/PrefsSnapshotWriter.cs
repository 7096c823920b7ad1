using System.Buffers;

namespace LaneDash.Platform;

/// <summary>
/// Saves serialized snapshots on one long-lived background thread, always the newest one.
/// The frame thread fills <see cref="Filling"/> and hands it over with <see cref="Submit"/>;
/// three buffers rotate between filling, pending and being written, so nothing is allocated
/// per snapshot once they have grown to size.
/// </summary>
internal sealed class PrefsSnapshotWriter : IDisposable
{
    private const int InitialBufferBytes = 16 * 1024;

    private readonly string _path;
    private readonly object _gate = new();
    private readonly Stack<ArrayBufferWriter<byte>> _spare = new(2);
    private readonly Thread _thread;
    private ArrayBufferWriter<byte>? _pending;
    private long _pendingGeneration;
    private long _submittedGeneration;
    private long _finishedGeneration;
    private bool _stopping;
    private bool _inFailureStreak;
    private volatile bool _lastSaveFailed;

    public PrefsSnapshotWriter(string path)
    {
        _path = path;
        Filling = new ArrayBufferWriter<byte>(InitialBufferBytes);
        _spare.Push(new ArrayBufferWriter<byte>(InitialBufferBytes));
        _spare.Push(new ArrayBufferWriter<byte>(InitialBufferBytes));
        _thread = new Thread(Run) { IsBackground = true, Name = "Preferences writer" };
        _thread.Start();
    }

    /// <summary>The buffer the frame thread serializes the next snapshot into.</summary>
    public ArrayBufferWriter<byte> Filling { get; private set; }

    /// <summary>True while the newest finished save failed, so the values exist only in memory.</summary>
    public bool LastSaveFailed => _lastSaveFailed;

    /// <summary>Queues <see cref="Filling"/> for saving, dropping an older snapshot still waiting.</summary>
    public void Submit()
    {
        lock (_gate)
        {
            var superseded = _pending;
            _pending = Filling;
            _pendingGeneration = ++_submittedGeneration;
            Filling = superseded ?? _spare.Pop();
            Monitor.PulseAll(_gate);
        }
        Filling.ResetWrittenCount();
    }

    /// <summary>Blocks until every submitted snapshot has been saved or has failed.</summary>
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
    }

    private void Run()
    {
        while (true)
        {
            ArrayBufferWriter<byte> snapshot;
            long generation;
            lock (_gate)
            {
                while (_pending is null && !_stopping)
                    Monitor.Wait(_gate);
                if (_pending is null)
                    return;
                snapshot = _pending;
                generation = _pendingGeneration;
                _pending = null;
            }

            Save(snapshot.WrittenSpan);

            lock (_gate)
            {
                _spare.Push(snapshot);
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
