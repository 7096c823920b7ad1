namespace LaneDash.Engine;

/// <summary>Plays clips; a muted source still runs but is silent. Sound ignores the time scale.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    bool muted;
    float vol = 1f;
    double startedAt = double.NegativeInfinity;
    bool playing;

    public bool mute
    {
        get => muted;
        set
        {
            muted = value;
            if (playing) Audio.backend.SetVolume(this, audibleVolume);
        }
    }

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            if (playing) Audio.backend.SetVolume(this, audibleVolume);
        }
    }

    float audibleVolume => muted ? 0f : vol;

    public bool isPlaying =>
        playing && clip != null && (loop || Clock.realTime - startedAt < clip.length);

    public void Play()
    {
        if (clip == null) return;
        playing = true;
        startedAt = Clock.realTime;
        Audio.backend.Play(this, clip, audibleVolume, loop);
    }

    public void PlayOneShot(AudioClip? once, float volumeScale = 1f)
    {
        if (once == null) return;
        Audio.backend.PlayOnce(this, once, audibleVolume * volumeScale);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        Audio.backend.Stop(this);
    }

    internal override void HierarchyDeactivated()
    {
        if (!gameObject.activeInHierarchy) Stop();
    }

    internal override void Dispose() => Stop();
}
