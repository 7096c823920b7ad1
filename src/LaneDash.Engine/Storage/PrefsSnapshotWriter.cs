using System.Buffers;

namespace LaneDash.Engine;

/// <summary>
/// Saves serialized snapshots on one long-lived background thread, always the newest one.
/// The frame thread fills <see cref="Filling"/> and hands it over with <see cref="Submit"/>;
/// three buffers rotate between filling, pending and being written, so nothing is allocated
/// per snapshot once they have grown to size.
/// </summary>
internal sealed class PrefsSnapshotWriter : IDisposable
{
    private const int InitialBufferBytes = 16 * 1024;

    private readonly string path;
    private readonly object gate = new();
    private readonly Stack<ArrayBufferWriter<byte>> spare = new(2);
    private readonly Thread thread;
    private ArrayBufferWriter<byte>? pending;
    private long pendingGeneration;
    private long submittedGeneration;
    private long finishedGeneration;
    private bool stopping;
    private bool inFailureStreak;
    private volatile bool lastSaveFailed;

    public PrefsSnapshotWriter(string path)
    {
        this.path = path;
        Filling = new ArrayBufferWriter<byte>(InitialBufferBytes);
        spare.Push(new ArrayBufferWriter<byte>(InitialBufferBytes));
        spare.Push(new ArrayBufferWriter<byte>(InitialBufferBytes));
        thread = new Thread(Run) { IsBackground = true, Name = "Preferences writer" };
        thread.Start();
    }

    /// <summary>The buffer the frame thread serializes the next snapshot into.</summary>
    public ArrayBufferWriter<byte> Filling { get; private set; }

    /// <summary>True while the newest finished save failed, so the values exist only in memory.</summary>
    public bool LastSaveFailed => lastSaveFailed;

    /// <summary>Queues <see cref="Filling"/> for saving, dropping an older snapshot still waiting.</summary>
    public void Submit()
    {
        lock (gate)
        {
            var superseded = pending;
            pending = Filling;
            pendingGeneration = ++submittedGeneration;
            Filling = superseded ?? spare.Pop();
            Monitor.PulseAll(gate);
        }
        Filling.ResetWrittenCount();
    }

    /// <summary>Blocks until every submitted snapshot has been saved or has failed.</summary>
    public void WaitUntilSaved()
    {
        lock (gate)
        {
            while (finishedGeneration < submittedGeneration)
                Monitor.Wait(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    private void Run()
    {
        while (true)
        {
            ArrayBufferWriter<byte> snapshot;
            long generation;
            lock (gate)
            {
                while (pending is null && !stopping)
                    Monitor.Wait(gate);
                if (pending is null)
                    return;
                snapshot = pending;
                generation = pendingGeneration;
                pending = null;
            }

            Save(snapshot.WrittenSpan);

            lock (gate)
            {
                spare.Push(snapshot);
                finishedGeneration = generation;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Save(ReadOnlySpan<byte> contents)
    {
        try
        {
            PrefsFile.Replace(path, contents);
            if (inFailureStreak)
                Log.Line($"Saved preferences to {path} again.");
            inFailureStreak = false;
            lastSaveFailed = false;
        }
        catch (Exception e)
        {
            // Disk full, permissions, a vanished folder: the game keeps its values in memory
            // and the store submits again on the next change or after a pause.
            lastSaveFailed = true;
            if (!inFailureStreak)
                Log.Line($"Could not save preferences to {path}: {e.Message}. Keeping them in memory and trying again every few seconds.");
            inFailureStreak = true;
        }
    }
}
