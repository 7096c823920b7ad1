namespace LaneDash.Engine;

/// <summary>
/// The mixer stepped with the game where no device takes its samples, headless or without a sound card: each
/// game step renders its own share of the mix, which goes to the WAV writer.
/// </summary>
public sealed class PacedMix : MixedBackend
{
    readonly float[] block = new float[AudioMixer.SampleRate / 20];
    double due;

    public WavWriter? output;

    /// <summary>The backend of a launch without a sound device: the paced mix when the mix is to be written, else a recording.</summary>
    public static IAudioBackend WithoutDevice(LaunchOptions options) =>
        options.audioOut != null ? new PacedMix() : new RecordingAudioBackend();

    /// <summary>Renders the samples that many seconds of the host's clock take, carrying the fraction of a sample over.</summary>
    public void Advance(float seconds)
    {
        due += seconds * (double)AudioMixer.SampleRate;
        int n = (int)due;
        due -= n;
        while (n > 0)
        {
            int k = Math.Min(n, block.Length);
            var part = block.AsSpan(0, k);
            mixer.Render(part);
            output?.Write(part);
            n -= k;
        }
    }
}
