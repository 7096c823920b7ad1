namespace LaneDash.Engine;

/// <summary>
/// Plain line log: the most recent lines in memory for the host's report, an optional rotating file in the
/// data directory, and the console only for <see cref="echo"/> and notices; a background writer takes care of
/// the file and the console. Never throws into the game.
/// </summary>
public static class Log
{
    public const string FileName = "lanedash.log";
    public const long RotateAtBytes = 1024 * 1024;
    public const int MaxLinesInMemory = 5000;

    private static readonly object Gate = new();
    // full size from the start, so remembering a line never grows it in the middle of a run
    private static readonly Queue<string> Recent = new(MaxLinesInMemory);
    // lines logged while no file was open (before a launch opens its log, say), for the next file opened
    private static readonly Queue<string> Unfiled = new();
    private static LogWriter? writer;

    /// <summary>Also print every line on stdout (the command line's --verbose).</summary>
    public static bool echo;

    /// <summary>A copy of this process's most recent lines, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (Gate) return Recent.ToArray(); }
    }

    /// <summary>
    /// Starts writing lines to the log file in <paramref name="dataDirectory"/>, <paramref name="firstLine"/> first and
    /// then those logged while no file was open; null keeps them in memory (and on the console as it would print them).
    /// </summary>
    public static void Open(string? dataDirectory, string? firstLine = null)
    {
        var next = dataDirectory is null ? null : new LogWriter(Path.Combine(dataDirectory, FileName));
        LogWriter? old;
        lock (Gate)
        {
            (old, writer) = (writer, next);
            if (firstLine != null)
                Line(firstLine);
            // already on the console when they were logged
            while (next != null && Unfiled.TryDequeue(out var unfiled))
                next.Add(unfiled, null);
        }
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

    // the platform log is where the game's lines reach the console
#pragma warning disable RS0030
    public static void Line(string text) => Write(text, echo ? Console.Out : null);

    /// <summary>A line the player must see even without --verbose: logged, and printed on stderr unless echoed.</summary>
    public static void Notice(string text) => Write(text, echo ? Console.Out : Console.Error);

    /// <summary>
    /// A line the log writer put into its file itself: remembered and echoed as any line, but handed to no writer,
    /// so it reaches the file even while that writer is being closed.
    /// </summary>
    internal static void WrittenByWriter(string text) => Write(text, echo ? Console.Out : null, toWriter: false);
#pragma warning restore RS0030

    private static void Write(string text, TextWriter? console, bool toWriter = true)
    {
        lock (Gate)
        {
            if (Recent.Count == MaxLinesInMemory)
                Recent.Dequeue();
            Recent.Enqueue(text);
            if (!toWriter)
            {
                console?.WriteLine(text);
            }
            else if (writer is null)
            {
                console?.WriteLine(text);
                if (Unfiled.Count == MaxLinesInMemory)
                    Unfiled.Dequeue();
                Unfiled.Enqueue(text);
            }
            else
            {
                writer.Add(text, console);
            }
        }
    }

    /// <summary>Forgets the in-memory lines; for tests.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Recent.Clear();
            Unfiled.Clear();
        }
    }
}
