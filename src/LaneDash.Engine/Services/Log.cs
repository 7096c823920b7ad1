namespace LaneDash.Engine;

/// <summary>
/// Plain line log: the most recent lines in memory for the host's report, and the console and an optional
/// rotating file in the data directory, which a background writer takes care of. Never throws into the game.
/// </summary>
public static class Log
{
    public const string FileName = "lanedash.log";
    public const long RotateAtBytes = 1024 * 1024;
    public const int MaxLinesInMemory = 5000;

    private static readonly object Gate = new();
    // full size from the start, so remembering a line never grows it in the middle of a run
    private static readonly Queue<string> Recent = new(MaxLinesInMemory);
    private static LogWriter? writer;

    /// <summary>A copy of this process's most recent lines, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (Gate) return Recent.ToArray(); }
    }

    /// <summary>Starts writing lines to the log file in <paramref name="dataDirectory"/>; null writes them to the console only.</summary>
    public static void Open(string? dataDirectory)
    {
        var next = dataDirectory is null ? null : new LogWriter(Path.Combine(dataDirectory, FileName));
        LogWriter? old;
        lock (Gate)
            (old, writer) = (writer, next);
        // outside the lock: the old writer may be logging a line of its own as it finishes
        old?.Dispose();
    }

    public static void Close() => Open(null);

    /// <summary>Blocks until every line so far has reached the console and, if it takes writes, the file.</summary>
    public static void Flush()
    {
        LogWriter? current;
        lock (Gate)
            current = writer;
        current?.WaitUntilWritten();
    }

    public static void Line(string text)
    {
        lock (Gate)
        {
            if (Recent.Count == MaxLinesInMemory)
                Recent.Dequeue();
            Recent.Enqueue(text);
            if (writer is null)
                Console.Out.WriteLine(text);
            else
                writer.Add(text);
        }
    }

    /// <summary>Forgets the in-memory lines; for tests.</summary>
    public static void Clear()
    {
        lock (Gate)
            Recent.Clear();
    }
}
