using System.Buffers.Binary;

namespace LaneDash.Tests.Support;

/// <summary>Reads the mono 32-bit float WAV files the game writes, checking the header as a player's tool would.</summary>
static class Wav
{
    public static float[] Read(string path, out int sampleRate)
    {
        var b = File.ReadAllBytes(path);
        Assert.True(b.Length >= 44, $"{path} is {b.Length} bytes");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal((uint)b.Length - 8, BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal((3, 1, 32), (BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)),
            BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34))));
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b, 36, 4));
        int bytes = (int)BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(40));
        Assert.Equal(b.Length - 44, bytes);
        var samples = new float[bytes / 4];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(b.AsSpan(44 + 4 * i));
        return samples;
    }

    /// <summary>
    /// How much the mix looks like the clip's opening from each start within reach of <paramref name="around"/>:
    /// the best normalised correlation and where it is.
    /// </summary>
    public static (int at, double likeness) Find(float[] mix, float[] clip, int around, int reach, int length = 1024)
    {
        int n = Math.Min(length, clip.Length);
        double clipEnergy = 0;
        for (int i = 0; i < n; i++) clipEnergy += clip[i] * (double)clip[i];
        (int at, double likeness) best = (-1, 0);
        for (int at = Math.Max(0, around - reach); at <= around + reach && at + n <= mix.Length; at++)
        {
            double dot = 0, energy = 0;
            for (int i = 0; i < n; i++)
            {
                dot += mix[at + i] * (double)clip[i];
                energy += mix[at + i] * (double)mix[at + i];
            }
            double likeness = energy > 0 ? dot / Math.Sqrt(energy * clipEnergy) : 0;
            if (likeness > best.likeness) best = (at, likeness);
        }
        return best;
    }
}
