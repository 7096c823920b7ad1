using System.Text;

namespace LaneDash.Engine;

/// <summary>
/// Plain line log: stdout, an optional rotating file in the data directory, and the
/// most recent lines in memory for the host's report. Never throws into the game.
/// </summary>
public static class Log
{
    public const string FileName = "lanedash.log";
    public const long RotateAtBytes = 1024 * 1024;
    public const int MaxLinesInMemory = 5000;

    private static readonly Encoding Utf8NoBom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private static readonly object Gate = new();
    // full size from the start, so remembering a line never grows it in the middle of a run
    private static readonly Queue<string> Recent = new(MaxLinesInMemory);
    private static byte[] line = new byte[256];
    private static string? filePath;
    private static FileStream? file;

    /// <summary>A copy of this process's most recent lines, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (Gate) return Recent.ToArray(); }
    }

    /// <summary>Starts appending to the log file in <paramref name="dataDirectory"/>; null logs to stdout only.</summary>
    public static void Open(string? dataDirectory)
    {
        lock (Gate)
        {
            CloseFile();
            if (dataDirectory is null)
                return;
            filePath = Path.Combine(dataDirectory, FileName);
            try
            {
                OpenFile();
                if (file!.Length >= RotateAtBytes)
                    Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DisableFile(e);
            }
        }
    }

    public static void Close()
    {
        lock (Gate)
            CloseFile();
    }

    public static void Line(string text)
    {
        lock (Gate)
        {
            Remember(text);
            Console.Out.WriteLine(text);
            if (file is null)
                return;
            try
            {
                if (file.Length >= RotateAtBytes)
                    Rotate();
                WriteLine(file, text);
                file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DisableFile(e);
            }
        }
    }

    /// <summary>Encodes into one reused buffer, so a line a run logs (a swipe) makes no garbage.</summary>
    private static void WriteLine(FileStream file, string text)
    {
        int length = Utf8NoBom.GetMaxByteCount(text.Length) + 1;
        if (line.Length < length)
            line = new byte[Math.Max(length, line.Length * 2)];
        int n = Utf8NoBom.GetBytes(text, 0, text.Length, line, 0);
        line[n] = (byte)'\n';
        file.Write(line, 0, n + 1);
    }

    /// <summary>Forgets the in-memory lines; for tests.</summary>
    public static void Clear()
    {
        lock (Gate)
            Recent.Clear();
    }

    private static void Remember(string text)
    {
        if (Recent.Count == MaxLinesInMemory)
            Recent.Dequeue();
        Recent.Enqueue(text);
    }

    private static void OpenFile()
    {
        file = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private static void Rotate()
    {
        file!.Dispose();
        file = null;
        File.Move(filePath!, filePath + ".1", overwrite: true);
        OpenFile();
    }

    private static void DisableFile(Exception e)
    {
        var why = $"Log file {filePath} disabled: {e.Message}";
        CloseFile();
        Remember(why);
        Console.Out.WriteLine(why);
    }

    private static void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Every line was flushed as it was written, so a failing close loses nothing.
        }
        file = null;
        filePath = null;
    }
}
