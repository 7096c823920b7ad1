namespace LaneDash.Content;

/// <summary>A two-pole filter giving low, band and high pass at once; the cutoff may change every sample.</summary>
struct StateVariableFilter
{
    // above about a sixth of the sample rate this filter turns unstable
    const double MaxCutoff = ClipBuffer.Rate / 6.5;

    public float low, band, high;

    public void Step(float input, double cutoffHz, float damping)
    {
        float f = (float)(2.0 * Math.Sin(Math.PI * Math.Min(cutoffHz, MaxCutoff) / ClipBuffer.Rate));
        low += f * band;
        high = input - low - damping * band;
        band += f * high;
    }
}
