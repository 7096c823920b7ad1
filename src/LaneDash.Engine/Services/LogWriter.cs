using System.Text;

namespace LaneDash.Engine;

/// <summary>
/// Writes log lines to the rotating log file, and those meant for it to the console, on a background thread, so the frame thread
/// only hands a line over. After a failed write the lines wait in memory (the newest
/// <see cref="Log.MaxLinesInMemory"/>) and the file is tried again every <see cref="RetrySeconds"/>, as the
/// profile is.
/// </summary>
internal sealed class LogWriter : BackgroundWriter
{
    public const int RetrySeconds = 2;

    private static readonly Encoding Utf8NoBom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly string path;
    private List<(string text, TextWriter? console)> handedOver = new(256);
    private List<(string text, TextWriter? console)> writing = new(256);
    // lines the file has not taken yet, oldest first
    private readonly Queue<string> unwritten = new();
    private byte[] line = new byte[256];
    private FileStream? file;
    private int dropped;
    private bool failing;

    public LogWriter(string path) : base("Log writer")
    {
        this.path = path;
        Start();
    }

    /// <summary>Called under the log's lock; allocates nothing once the lists have grown to a frame's lines.</summary>
    public void Add(string text, TextWriter? console)
    {
        lock (gate)
        {
            handedOver.Add((text, console));
            HandedOver();
        }
    }

    protected override void Run()
    {
        while (true)
        {
            long taken;
            bool last;
            lock (gate)
            {
                if (handedOver.Count == 0 && !stopping)
                    Monitor.Wait(gate, failing ? TimeSpan.FromSeconds(RetrySeconds) : Timeout.InfiniteTimeSpan);
                (handedOver, writing) = (writing, handedOver);
                taken = handOvers;
                last = stopping;
            }
            foreach (var (text, console) in writing)
                console?.WriteLine(text);
            foreach (var (text, _) in writing)
                Keep(text);
            writing.Clear();
            WriteWaitingLines();
            if (last)
                CloseFile();
            Written(taken);
            if (last)
                return;
        }
    }

    private void Keep(string text)
    {
        if (unwritten.Count == Log.MaxLinesInMemory)
        {
            unwritten.Dequeue();
            dropped++;
        }
        unwritten.Enqueue(text);
    }

    private void WriteWaitingLines()
    {
        if (unwritten.Count == 0)
            return;
        try
        {
            file ??= OpenFile();
            while (unwritten.TryPeek(out var text))
            {
                if (file.Length >= Log.RotateAtBytes)
                    Rotate();
                WriteLine(text);
                unwritten.Dequeue();
            }
            file.Flush();
            if (failing)
                Recovered();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            if (!failing)
                Log.Notice($"Could not write the log file {path}: {e.Message}. Keeping its lines in memory and trying again every few seconds.");
            failing = true;
        }
    }

    private void Recovered()
    {
        failing = false;
        var lost = dropped == 0 ? "" : $"; the {dropped} oldest lines of the meantime are missing from it";
        dropped = 0;
        var text = $"Wrote the log file {path} again{lost}.";
        WriteLine(text);
        Log.WrittenByWriter(text);
    }

    private FileStream OpenFile()
    {
        var opened = AppendFile.Open(path);
        if (opened.Length < Log.RotateAtBytes)
            return opened;
        opened.Dispose();
        File.Move(path, path + ".1", overwrite: true);
        return AppendFile.Open(path);
    }

    private void Rotate()
    {
        CloseFile();
        File.Move(path, path + ".1", overwrite: true);
        file = AppendFile.Open(path);
    }

    /// <summary>Encodes into one reused buffer.</summary>
    private void WriteLine(string text)
    {
        int length = Utf8NoBom.GetMaxByteCount(text.Length) + 1;
        if (line.Length < length)
            line = new byte[Math.Max(length, line.Length * 2)];
        int n = Utf8NoBom.GetBytes(text, 0, text.Length, line, 0);
        line[n] = (byte)'\n';
        AppendFile.WriteLine(file!, line.AsSpan(0, n + 1));
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // every line was flushed once written, so a failing close loses nothing
        }
        file = null;
    }
}
