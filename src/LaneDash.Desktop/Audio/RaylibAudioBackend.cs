using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Audio;

/// <summary>
/// Plays the game's mix on the audio device: one stream that <see cref="Update"/> keeps filled from the
/// mixer, so loops wrap without a gap and the device only ever gets samples inside full scale.
/// </summary>
sealed class RaylibAudioBackend : MixedBackend, IDisposable
{
    /// <summary>Samples per refill: about 46 ms, several display frames, so a slow frame does not starve the device.</summary>
    const int BufferFrames = 1024;

    readonly float[] buffer = new float[BufferFrames];
    readonly AudioStream stream;
    /// <summary>Takes what the device is handed, for a WAV file of the launch; null for none.</summary>
    public WavWriter? tap;

    public RaylibAudioBackend()
    {
        SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        PlayAudioStream(stream);
    }

    /// <summary>Once a display frame: hands the device the next part of the mix wherever it has room.</summary>
    public unsafe void Update()
    {
        while (IsAudioStreamProcessed(stream))
        {
            mixer.Render(buffer);
            tap?.Write(buffer);
            fixed (float* data = buffer) UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }
}
