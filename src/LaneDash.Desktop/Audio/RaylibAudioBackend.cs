using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Audio;

/// <summary>
/// Plays sources on the audio device: each playing source has its own alias of its clip's sound, so its
/// volume and stop are its own. The device never loops a sound, so <see cref="Update"/> restarts loops.
/// </summary>
sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public Sound sound;
        public bool loop;
    }

    readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> looping = new();
    readonly Stack<Voice> spare = new();

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        Stop(source);
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.sound = LoadSoundAlias(Sounds(clip).sound);
        v.loop = loop;
        voices[source] = v;
        if (loop) looping.Add(v);
        SetSoundVolume(v.sound, volume);
        PlaySound(v.sound);
    }

    public void PlayOnce(AudioSource source, AudioClip clip, float volume) => Sounds(clip).PlayOnce(volume);

    public void Stop(AudioSource source)
    {
        if (!voices.Remove(source, out var v)) return;
        StopSound(v.sound);
        UnloadSoundAlias(v.sound);
        if (v.loop) looping.Remove(v);
        spare.Push(v);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (voices.TryGetValue(source, out var v)) SetSoundVolume(v.sound, volume);
    }

    /// <summary>Once a display frame: starts finished loops again.</summary>
    public void Update()
    {
        for (int i = 0; i < looping.Count; i++)
            if (!IsSoundPlaying(looping[i].sound)) PlaySound(looping[i].sound);
    }

    ClipSounds Sounds(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sounds)) clips.Add(clip, sounds = new ClipSounds(clip));
        return sounds;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) UnloadSoundAlias(v.sound);
        voices.Clear();
        looping.Clear();
        foreach (var c in clips.Values) c.Dispose();
        clips.Clear();
        CloseAudioDevice();
    }
}
