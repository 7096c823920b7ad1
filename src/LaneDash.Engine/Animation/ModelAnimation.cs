namespace LaneDash.Engine;

/// <summary>Plays one named clip at a time on a model, on game time; falls back to its default clip unless the clip holds its last pose.</summary>
public sealed class ModelAnimation : Behaviour
{
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    ModelRig? rig;
    AnimationClip? playing;
    double startedAt;

    public string? defaultClip;
    /// <summary>Seconds since the current clip started.</summary>
    public float time => playing == null ? 0f : (float)(Clock.gameTime - startedAt);
    public string? currentClip => playing?.name;

    /// <summary>Adds a clip; the model's parts and rest pose are taken with the first one, so build the model first.</summary>
    public void AddClip(AnimationClip clip)
    {
        // taken now rather than at the first play, which may come mid-run
        rig ??= new ModelRig(gameObject);
        clips[clip.name] = clip;
    }
    public bool HasClip(string name) => clips.ContainsKey(name);

    ModelRig Rig => rig ??= new ModelRig(gameObject);

    /// <summary>Plays the clip from its start, replacing what plays. Unknown names are ignored.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) return false;
        playing = clip;
        startedAt = Clock.gameTime;
        clip.pose(Rig, 0f);
        return true;
    }

    public void PlayDefault()
    {
        if (defaultClip != null) Play(defaultClip);
    }

    public void Stop(string name)
    {
        if (playing?.name != name) return;
        playing = null;
        Rig.Rest();
    }

    public bool IsPlaying(string name) => playing?.name == name;

    protected override void FirstFrame()
    {
        if (playing == null) PlayDefault();
    }

    protected internal override void FrameStep()
    {
        if (playing == null) return;
        float t = time;
        if (!playing.loop && t >= playing.length)
        {
            playing.pose(Rig, playing.length);
            if (playing.holdsLastPose) return;
            playing = null;
            PlayDefault();
            return;
        }
        playing.pose(Rig, playing.loop ? t % playing.length : t);
    }
}
