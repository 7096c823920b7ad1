namespace LaneDash.Content;

/// <summary>Samples being mixed. A looping buffer folds what rings past its end back onto its start, so the loop is seamless.</summary>
sealed class ClipBuffer(double seconds, bool loops)
{
    public const int Rate = 22050;

    readonly float[] samples = new float[(int)Math.Round(seconds * Rate)];

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if (index >= samples.Length)
        {
            if (!loops) return;
            index %= samples.Length;
        }
        samples[index] += value;
    }

    /// <summary>Scales the mix to the given peak; the peaks set the balance between clips.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        float loudest = 0f;
        foreach (float s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest > 0f)
        {
            float gain = peak / loudest;
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        return new AudioClip(name, samples, Rate);
    }
}
