using System.Runtime.InteropServices;

namespace LaneDash.Engine;

/// <summary>
/// Writes a mono stream of samples to a WAV file (32-bit float) from a thread of its own: the frame loop only
/// copies samples into a ring and allocates nothing. Only a launch that runs faster than real time, headless,
/// can fill the ring; it then waits for the disk rather than lose any of the mix.
/// </summary>
public sealed class WavWriter : IDisposable
{
    /// <summary>About twelve seconds at the mixer's rate: far more than a real-time launch gets ahead of the disk.</summary>
    const int RingSamples = 1 << 18;
    const int HeaderBytes = 44;
    const int DrainSamples = 4096;

    public readonly string path;
    public readonly int sampleRate;
    readonly float[] ring = new float[RingSamples];
    readonly float[] drain = new float[DrainSamples];
    readonly FileStream file;
    readonly Thread thread;
    // the frame loop moves written on, the writer's thread moves read on
    long written, read;
    volatile bool closing, stopped;
    string? failure;
    bool disposed;

    WavWriter(string path, int sampleRate, FileStream file)
    {
        this.path = path;
        this.sampleRate = sampleRate;
        this.file = file;
        file.Write(Header(0));
        thread = new Thread(Drain) { IsBackground = true, Name = "WAV writer" };
        thread.Start();
    }

    /// <summary>The writer of a new file there; null, said in one line, when it cannot be made.</summary>
    public static WavWriter? Open(string path, int sampleRate)
    {
        try
        {
            return new WavWriter(path, sampleRate, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Notice($"Cannot write the sound to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Takes the next samples; called from one thread only.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        while (samples.Length > 0)
        {
            long w = written;
            int room = RingSamples - (int)(w - Volatile.Read(ref read));
            if (room == 0)
            {
                // a writer that failed takes nothing more
                if (stopped) return;
                Thread.Yield();
                continue;
            }
            int n = Math.Min(room, samples.Length);
            int at = (int)(w & (RingSamples - 1)), first = Math.Min(n, RingSamples - at);
            samples[..first].CopyTo(ring.AsSpan(at));
            samples[first..n].CopyTo(ring);
            Volatile.Write(ref written, w + n);
            samples = samples[n..];
        }
    }

    void Drain()
    {
        try
        {
            while (!closing)
                if (!Flush()) Thread.Sleep(5);
            Flush();
        }
        catch (IOException e)
        {
            failure = e.Message;
        }
        stopped = true;
    }

    /// <returns>whether there was anything to write</returns>
    bool Flush()
    {
        long r = read, w = Volatile.Read(ref written);
        bool any = r < w;
        while (r < w)
        {
            int at = (int)(r & (RingSamples - 1));
            int n = (int)Math.Min(Math.Min(w - r, DrainSamples), RingSamples - at);
            ring.AsSpan(at, n).CopyTo(drain);
            file.Write(MemoryMarshal.AsBytes(drain.AsSpan(0, n)));
            r += n;
            Volatile.Write(ref read, r);
        }
        return any;
    }

    byte[] Header(long dataBytes)
    {
        var h = new byte[HeaderBytes];
        var s = h.AsSpan();
        "RIFF"u8.CopyTo(s);
        BitConverter.TryWriteBytes(s[4..], (uint)(HeaderBytes - 8 + dataBytes));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BitConverter.TryWriteBytes(s[16..], 16);
        BitConverter.TryWriteBytes(s[20..], (short)3); // IEEE float
        BitConverter.TryWriteBytes(s[22..], (short)1);
        BitConverter.TryWriteBytes(s[24..], sampleRate);
        BitConverter.TryWriteBytes(s[28..], sampleRate * sizeof(float));
        BitConverter.TryWriteBytes(s[32..], (short)sizeof(float));
        BitConverter.TryWriteBytes(s[34..], (short)32);
        "data"u8.CopyTo(s[36..]);
        BitConverter.TryWriteBytes(s[40..], (uint)dataBytes);
        return h;
    }

    /// <summary>Writes what is left, puts the length in the header and closes the file, saying how it went in the log.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        closing = true;
        thread.Join();
        try
        {
            if (failure == null)
            {
                file.Position = 0;
                file.Write(Header(read * sizeof(float)));
            }
            file.Dispose();
        }
        catch (IOException e)
        {
            failure ??= e.Message;
        }
        if (failure != null) Log.Notice($"Cannot write the sound to {path}: {failure}");
        else Log.Line($"Sound written to {path}: {read / (double)sampleRate:0.0} s at {sampleRate} Hz");
    }
}
