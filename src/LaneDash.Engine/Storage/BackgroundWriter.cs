namespace LaneDash.Engine;

/// <summary>
/// One long-lived background thread that writes what the frame thread hands over under <see cref="gate"/>,
/// and the counting that lets a caller wait until everything handed over so far is written.
/// </summary>
internal abstract class BackgroundWriter : IDisposable
{
    protected readonly object gate = new();
    private readonly Thread thread;
    private long handedOverCount, writtenCount;

    protected BackgroundWriter(string threadName) =>
        thread = new Thread(Run) { IsBackground = true, Name = threadName };

    /// <summary>Set under the gate when the thread is to write what is left and end.</summary>
    protected bool stopping { get; private set; }

    /// <summary>Under the gate: the number of hand-overs so far, which the thread takes as it wakes.</summary>
    protected long handOvers => handedOverCount;

    /// <summary>Starts the thread, once the derived writer is ready.</summary>
    protected void Start() => thread.Start();

    /// <summary>Under the gate: counts one more hand-over and wakes the thread.</summary>
    protected void HandedOver()
    {
        handedOverCount++;
        Monitor.PulseAll(gate);
    }

    /// <summary>The thread has written (or failed to write) every hand-over up to <paramref name="count"/>.</summary>
    protected void Written(long count)
    {
        lock (gate)
        {
            writtenCount = count;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every hand-over so far has been written or has failed.</summary>
    public void WaitUntilWritten()
    {
        lock (gate)
        {
            while (writtenCount < handedOverCount)
                Monitor.Wait(gate);
        }
    }

    public virtual void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    /// <summary>The thread's loop: waits under the gate, takes what was handed over, writes it, reports it written.</summary>
    protected abstract void Run();
}
