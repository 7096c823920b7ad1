using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Audio;

/// <summary>One clip loaded into the device once, with a few aliases so its one-shots can overlap.</summary>
sealed class ClipSounds : IDisposable
{
    const int OneShotVoices = 4;

    public readonly Sound sound;
    readonly Sound[] shots = new Sound[OneShotVoices];
    int next;

    public unsafe ClipSounds(AudioClip clip)
    {
        var pcm = new short[clip.samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // the device copies the samples, so the managed buffer may go once loaded
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = LoadSoundFromWave(wave);
        }
        for (int i = 0; i < shots.Length; i++) shots[i] = LoadSoundAlias(sound);
    }

    public void PlayOnce(float volume)
    {
        var s = shots[next];
        next = (next + 1) % shots.Length;
        SetSoundVolume(s, volume);
        PlaySound(s);
    }

    public void Dispose()
    {
        foreach (var s in shots) UnloadSoundAlias(s);
        UnloadSound(sound);
    }
}
