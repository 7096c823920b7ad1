using System.Text;

namespace LaneDash.Platform;

/// <summary>
/// Writes log lines to the console and to the rotating log file on a background thread, so the frame thread
/// only hands a line over. After a failed write the lines wait in memory (the newest
/// <see cref="Log.MaxLinesInMemory"/>) and the file is tried again every <see cref="RetrySeconds"/>, as the
/// profile is.
/// </summary>
internal sealed class LogWriter : IDisposable
{
    public const int RetrySeconds = 2;

    private static readonly Encoding Utf8NoBom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly object _gate = new();
    private readonly Thread _thread;
    private List<string> _handedOver = new(256);
    private List<string> _writing = new(256);
    // lines the file has not taken yet, oldest first
    private readonly Queue<string> _unwritten = new();
    private byte[] _line = new byte[256];
    private FileStream? _file;
    private long _handedOverCount, _writtenCount;
    private int _dropped;
    private bool _failing, _stopping;

    public LogWriter(string path)
    {
        _path = path;
        _thread = new Thread(Run) { IsBackground = true, Name = "Log writer" };
        _thread.Start();
    }

    /// <summary>Called under the log's lock; allocates nothing once the lists have grown to a frame's lines.</summary>
    public void Add(string text)
    {
        lock (_gate)
        {
            _handedOver.Add(text);
            _handedOverCount++;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Blocks until every line handed over so far has been written, or is waiting for the file.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_writtenCount < _handedOverCount)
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
            long taken;
            bool stopping;
            lock (_gate)
            {
                if (_handedOver.Count == 0 && !_stopping)
                    Monitor.Wait(_gate, _failing ? TimeSpan.FromSeconds(RetrySeconds) : Timeout.InfiniteTimeSpan);
                (_handedOver, _writing) = (_writing, _handedOver);
                taken = _handedOverCount;
                stopping = _stopping;
            }
            foreach (var text in _writing)
                Console.Out.WriteLine(text);
            foreach (var text in _writing)
                Keep(text);
            _writing.Clear();
            WriteWaitingLines();
            if (stopping)
                CloseFile();
            lock (_gate)
            {
                _writtenCount = taken;
                Monitor.PulseAll(_gate);
            }
            if (stopping)
                return;
        }
    }

    private void Keep(string text)
    {
        if (_unwritten.Count == Log.MaxLinesInMemory)
        {
            _unwritten.Dequeue();
            _dropped++;
        }
        _unwritten.Enqueue(text);
    }

    private void WriteWaitingLines()
    {
        if (_unwritten.Count == 0)
            return;
        try
        {
            _file ??= OpenFile();
            while (_unwritten.TryPeek(out var text))
            {
                if (_file.Length >= Log.RotateAtBytes)
                    Rotate();
                WriteLine(text);
                _unwritten.Dequeue();
            }
            _file.Flush();
            if (_failing)
                Recovered();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            if (!_failing)
                Log.Line($"Could not write the log file {_path}: {e.Message}. Keeping its lines in memory and trying again every few seconds.");
            _failing = true;
        }
    }

    private void Recovered()
    {
        _failing = false;
        var lost = _dropped == 0 ? "" : $"; the {_dropped} oldest lines of the meantime are missing from it";
        _dropped = 0;
        Log.Line($"Wrote the log file {_path} again{lost}.");
    }

    private FileStream OpenFile()
    {
        var file = AppendFile.Open(_path);
        if (file.Length < Log.RotateAtBytes)
            return file;
        file.Dispose();
        File.Move(_path, _path + ".1", overwrite: true);
        return AppendFile.Open(_path);
    }

    private void Rotate()
    {
        CloseFile();
        File.Move(_path, _path + ".1", overwrite: true);
        _file = AppendFile.Open(_path);
    }

    /// <summary>Encodes into one reused buffer.</summary>
    private void WriteLine(string text)
    {
        int length = Utf8NoBom.GetMaxByteCount(text.Length) + 1;
        if (_line.Length < length)
            _line = new byte[Math.Max(length, _line.Length * 2)];
        int n = Utf8NoBom.GetBytes(text, 0, text.Length, _line, 0);
        _line[n] = (byte)'\n';
        _file!.Write(_line, 0, n + 1);
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // every line was flushed once written, so a failing close loses nothing
        }
        _file = null;
    }
}
