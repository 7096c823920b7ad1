using LaneDash.Flow;

namespace LaneDash.Tests.Sound;

/// <summary>A run of the shipped scene whose mix is written to a WAV file step by step, as <c>--audio-out</c> does headless.</summary>
sealed class MixedRun : IDisposable
{
    public const double Step = AudioMixer.SampleRate / 60.0;

    readonly TempDirectory dir = new();
    readonly PacedMix mix = new();
    public readonly RunFixture run;
    /// <summary>Steps taken since the file began; a cue started in step n sounds from about n * <see cref="Step"/>.</summary>
    public int steps { get; private set; }

    public MixedRun(bool obstacles = true)
    {
        run = new RunFixture(obstacles: obstacles, install: () => Audio.backend = mix);
        mix.output = WavWriter.Open(dir.File("run.wav"), AudioMixer.SampleRate);
    }

    /// <summary>Steps until the condition holds after a step, or the seconds run out; false then.</summary>
    public bool Until(Func<bool> done, float seconds, Action? eachStep = null)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            run.t.Frames(1);
            mix.Advance(1f / 60f);
            steps++;
            eachStep?.Invoke();
            if (done()) return true;
        }
        return false;
    }

    public void Seconds(float seconds, Action? eachStep = null) => Until(() => false, seconds, eachStep);

    /// <summary>Closes the file and reads it back.</summary>
    public float[] Samples()
    {
        mix.output!.Dispose();
        return Wav.Read(dir.File("run.wav"), out _);
    }

    public void Dispose()
    {
        Clock.timeScale = 1f;
        run.Dispose();
        mix.output?.Dispose();
        dir.Dispose();
    }
}
