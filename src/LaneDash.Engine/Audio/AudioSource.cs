namespace LaneDash.Engine;

/// <summary>Plays clips; a muted source still runs but is silent. Sound ignores the time scale.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    /// <summary>Music follows the music volume; every other source is an effect.</summary>
    public bool isMusic;
    bool muted;
    float vol = 1f;
    double startedAt = double.NegativeInfinity;
    // seconds already played when the source was paused
    double playedBeforePause;
    bool playing, paused;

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

    float audibleVolume => muted ? 0f : vol * (isMusic ? Audio.musicLevel : Audio.effectsLevel);

    /// <summary>Tells the mix the source's volume again, after a level it follows changed.</summary>
    internal void LevelChanged()
    {
        if (playing) Audio.backend.SetVolume(this, audibleVolume);
    }

    /// <summary>False while paused: a paused source is heard again only once it is unpaused.</summary>
    public bool isPlaying =>
        playing && !paused && clip != null && (loop || Clock.realTime - startedAt < clip.length);

    public void Play()
    {
        if (clip == null) return;
        playing = true;
        paused = false;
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
        paused = false;
        if (!playing) return;
        playing = false;
        Audio.backend.Stop(this);
    }

    /// <summary>Holds the sound where it is, with its one-shots, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!isPlaying) return;
        paused = true;
        playedBeforePause = Clock.realTime - startedAt;
        Audio.backend.Pause(this);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        startedAt = Clock.realTime - playedBeforePause;
        Audio.backend.Resume(this);
    }

    protected override void Attached() => gameObject.world.audioSources.Add(this);

    internal override void HierarchyDeactivated()
    {
        if (!gameObject.activeInHierarchy) Stop();
    }

    internal override void Dispose()
    {
        Stop();
        gameObject.world.audioSources.Remove(this);
    }
}
