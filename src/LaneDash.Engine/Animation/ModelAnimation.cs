namespace LaneDash.Engine;

/// <summary>
/// Plays one named clip at a time on a model, on game time; falls back to its default clip unless the clip holds its
/// last pose. A new clip fades in from the pose that was drawn, so nothing snaps.
/// </summary>
public sealed class ModelAnimation : Behaviour
{
    public const float BlendSeconds = 0.1f;

    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    ModelRig? rig;
    AnimationClip? playing;
    double startedAt;
    float loopPose, blendAge = BlendSeconds;

    public string? defaultClip;
    /// <summary>How fast looping clips move, for a stride that keeps up with the ground; what the game reads of the clip (its time, its name) does not change.</summary>
    public float loopRate = 1f;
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
        Rig.Hold();
        blendAge = 0f;
        playing = clip;
        startedAt = Clock.gameTime;
        loopPose = 0f;
        Pose(0f);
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
        float dt = Clock.deltaTime;
        blendAge += dt;
        if (playing.loop)
        {
            loopPose = (loopPose + dt * loopRate) % playing.length;
            Pose(loopPose);
            return;
        }
        float t = time;
        if (t < playing.length)
        {
            Pose(t);
            return;
        }
        Pose(playing.length);
        if (playing.holdsLastPose) return;
        playing = null;
        PlayDefault();
    }

    void Pose(float t)
    {
        playing!.pose(Rig, t);
        if (blendAge >= BlendSeconds) return;
        float k = blendAge / BlendSeconds;
        Rig.BlendFromHeld(k * k * (3f - 2f * k));
    }
}
