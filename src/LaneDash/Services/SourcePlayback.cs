namespace LaneDash.Services;

static class SourcePlayback
{
    /// <summary>Gives the source the clip and starts it from the beginning; a missing source stays silent.</summary>
    public static void PlayFromStart(this AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.clip = clip;
        source.Play();
    }
}
