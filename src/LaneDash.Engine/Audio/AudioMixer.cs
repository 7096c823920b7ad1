namespace LaneDash.Engine;

/// <summary>
/// Mixes the playing sources into one mono stream in code: a loop wraps to its start sample-exactly, so it
/// never gaps, and the sum passes a headroom gain and a peak limiter, so it never leaves full scale. Rendering
/// allocates nothing; a device only has to take the samples.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    public const int SampleRate = 22050;
    /// <summary>The sum is scaled down this much first, so only a pile-up of loud sounds needs the limiter.</summary>
    public const float Headroom = 0.7f;
    /// <summary>The limiter's ceiling, a little under full scale.</summary>
    public const float Ceiling = 0.95f;
    const float ReleaseSeconds = 0.12f;
    const int MaxVoices = 48;

    struct Voice
    {
        public AudioSource? owner;
        public AudioClip clip;
        public double position, step;
        public float gain;
        public bool loop, main, paused;
    }

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly float release = MathF.Exp(-1f / (ReleaseSeconds * SampleRate));
    float envelope;

    /// <summary>The loudest sample of the plain sum so far, before headroom and limiter: how hard the sounds push the mix.</summary>
    public float loudestSum { get; private set; }

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        StopMain(source);
        Start(source, clip, volume, loop, main: true);
    }

    public void PlayOnce(AudioSource source, AudioClip clip, float volume) => Start(source, clip, volume, loop: false, main: false);

    public void Stop(AudioSource source)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].owner == source) voices[i] = default;
    }

    public void SetVolume(AudioSource source, float volume)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].owner == source) voices[i].gain = volume;
    }

    public void Pause(AudioSource source) => Hold(source, true);

    public void Resume(AudioSource source) => Hold(source, false);

    /// <summary>Fills the buffer with the next samples of the mix, in -<see cref="Ceiling"/>..<see cref="Ceiling"/>.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].owner != null && !voices[i].paused) Add(ref voices[i], output);
        for (int k = 0; k < output.Length; k++)
        {
            loudestSum = MathF.Max(loudestSum, MathF.Abs(output[k]));
            output[k] = Limit(output[k] * Headroom);
        }
    }

    // instant attack: the envelope is never below the sample it scales, so the result stays under the ceiling
    float Limit(float x)
    {
        float level = MathF.Abs(x);
        envelope = MathF.Max(level, envelope * release);
        return envelope > Ceiling ? x * (Ceiling / envelope) : x;
    }

    static void Add(ref Voice v, Span<float> output)
    {
        var samples = v.clip.samples;
        int length = samples.Length;
        for (int k = 0; k < output.Length; k++)
        {
            if (v.position >= length)
            {
                if (!v.loop)
                {
                    v = default;
                    return;
                }
                v.position -= length;
            }
            output[k] += samples[(int)v.position] * v.gain;
            v.position += v.step;
        }
    }

    void Start(AudioSource source, AudioClip clip, float volume, bool loop, bool main)
    {
        if (clip.samples.Length == 0) return;
        int slot = FreeSlot();
        voices[slot] = new Voice
        {
            owner = source,
            clip = clip,
            step = clip.sampleRate / (double)SampleRate,
            gain = volume,
            loop = loop,
            main = main,
        };
    }

    // with every voice busy a one-shot gives way, or else the first voice
    int FreeSlot()
    {
        int shot = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].owner == null) return i;
            if (shot < 0 && !voices[i].main) shot = i;
        }
        return Math.Max(shot, 0);
    }

    void StopMain(AudioSource source)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].owner == source && voices[i].main) voices[i] = default;
    }

    void Hold(AudioSource source, bool paused)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].owner == source) voices[i].paused = paused;
    }
}
