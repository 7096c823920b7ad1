namespace LaneDash.Engine;

/// <summary>Where sources send their sound: a device on the desktop, a recording when headless.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, float volume, bool loop);
    void PlayOnce(AudioSource source, AudioClip clip, float volume);
    void Stop(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    /// <summary>Holds everything the source plays, one-shots included, where it is.</summary>
    void Pause(AudioSource source);
    void Resume(AudioSource source);
}

public enum AudioEventKind { Play, PlayOnce, Stop, Pause, Resume }

public readonly record struct AudioEvent(AudioEventKind kind, string source, string clip, double realTime);

/// <summary>Keeps what was played so tests can assert on it; nothing is heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    const int Capacity = 4096;
    readonly AudioEvent[] ring = new AudioEvent[Capacity];
    public long total { get; private set; }

    void Add(AudioEventKind kind, AudioSource s, AudioClip? clip)
    {
        ring[total % Capacity] = new AudioEvent(kind, s.name, clip?.name ?? "", Clock.realTime);
        total++;
    }

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop) => Add(AudioEventKind.Play, source, clip);
    public void PlayOnce(AudioSource source, AudioClip clip, float volume) => Add(AudioEventKind.PlayOnce, source, clip);
    public void Stop(AudioSource source) => Add(AudioEventKind.Stop, source, null);
    public void SetVolume(AudioSource source, float volume) { }
    public void Pause(AudioSource source) => Add(AudioEventKind.Pause, source, null);
    public void Resume(AudioSource source) => Add(AudioEventKind.Resume, source, null);

    /// <summary>The most recent events, oldest first.</summary>
    public List<AudioEvent> Recent()
    {
        var list = new List<AudioEvent>();
        long from = Math.Max(0, total - Capacity);
        for (long i = from; i < total; i++) list.Add(ring[i % Capacity]);
        return list;
    }

    public void Clear() => total = 0;
}

public static class Audio
{
    public static IAudioBackend backend = new RecordingAudioBackend();

    /// <summary>The player's music and effects volumes, 0..1, over every source's own volume.</summary>
    public static float musicLevel { get; private set; } = 1f;
    public static float effectsLevel { get; private set; } = 1f;

    internal static void ResetLevels() => (musicLevel, effectsLevel) = (1f, 1f);

    /// <summary>Sets both volumes; what plays now is heard at them at once.</summary>
    public static void SetLevels(World world, float music, float effects)
    {
        music = Math.Clamp(music, 0f, 1f);
        effects = Math.Clamp(effects, 0f, 1f);
        if (music == musicLevel && effects == effectsLevel) return;
        (musicLevel, effectsLevel) = (music, effects);
        foreach (var source in world.audioSources) source.LevelChanged();
    }

    /// <summary>Pauses every playing source of the world, as a phone does under a full-window ad, and adds them to <paramref name="held"/>.</summary>
    public static void PauseAll(World world, List<AudioSource> held)
    {
        foreach (var source in world.audioSources)
        {
            if (!source.isPlaying) continue;
            source.Pause();
            held.Add(source);
        }
    }

    /// <summary>Lets the held sources go on where they were paused.</summary>
    public static void Resume(List<AudioSource> held)
    {
        foreach (var source in held) source.UnPause();
        held.Clear();
    }

    /// <summary>The object names of the world's sources playing now, in name order.</summary>
    public static List<string> PlayingSourceNames(World world)
    {
        var names = new List<string>();
        foreach (var source in world.audioSources)
            if (source.isPlaying) names.Add(source.gameObject.name);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
