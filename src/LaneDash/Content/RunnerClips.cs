using System.Numerics;

namespace LaneDash.Content;

/// <summary>The runners' clips, as poses of their named parts over time.</summary>
public static class RunnerClips
{
    public const string Idle = "idle", Jump = "jump", Run = "run", Death = "DeathOne", Slide = "slide";
    public const string RunLean = "run_lean", RunBounce = "run_bounce";
    public const string Fly = "fly";

    /// <summary>Clip names by the runner's animation index: 1 jump, 2 run, 4 slide.</summary>
    public static readonly string[] ByIndex = [Idle, Jump, Run, Death, Slide];
    /// <summary>
    /// Each name here must also have a clip in All.
    /// </summary>
    public static readonly string[] RunVariants = [Run, RunLean, RunBounce];

    /// <summary>
    /// A looping stride joins up only if length times strides per second is about a whole number:
    /// Run gives 0.5 * 2 = 1, RunLean 0.45 * 2.2 = 0.99. Change the two together.
    /// </summary>
    public static readonly AnimationClip[] All =
    [
        new(Idle, 2f, true, (rig, t) => Stride(rig, t, 0.5f, 4f, 0f, 0f)),
        new(Run, 0.5f, true, (rig, t) => Stride(rig, t, 2f, 40f, 8f, 0.08f)),
        new(RunLean, 0.45f, true, (rig, t) => Stride(rig, t, 2.2f, 45f, 16f, 0.06f)),
        new(RunBounce, 0.55f, true, (rig, t) => Stride(rig, t, 1.8f, 35f, 4f, 0.16f)),
        new(Jump, 0.6f, false, JumpPose),
        new(Slide, 0.7f, false, SlidePose),
        // the runner stays down behind the revive offer until it is revived or the run is left
        new(Death, 0.8f, false, DeathPose, holdsLastPose: true),
    ];

    /// <summary>The jetpack model's pose: leaning into the flight, legs trailing, flames flickering.</summary>
    public static readonly AnimationClip Flight = new(Fly, 0.6f, true, FlightPose);

    static Quaternion Pitch(float degrees) => Euler.FromDegrees(degrees, 0f, 0f);

    static void Set(ModelRig rig, string part, Quaternion rotation)
    {
        var p = rig.Part(part);
        if (p != null) p.localRotation = rotation;
    }

    /// <summary>
    /// The lift is measured from the hips' resting height of 1, so 0 puts them back there.
    /// </summary>
    static void Hips(ModelRig rig, float lift, float pitch)
    {
        var hips = rig.Part("Hips");
        if (hips == null) return;
        hips.localPosition = new Vector3(0f, 1f + lift, 0f);
        hips.localRotation = Pitch(pitch);
    }

    /// <summary>Legs and arms swing in opposition; the body bobs twice a stride.</summary>
    static void Stride(ModelRig rig, float t, float stridesPerSecond, float swing, float lean, float bob)
    {
        // For Run at 0.125 s the phase is a quarter turn and s is 1: the legs stand at 40 and -40
        // degrees, the arms at -36 and 36. The bob is then 0; it peaks as the legs pass each
        // other.
        float phase = t * stridesPerSecond * MathF.Tau;
        float s = MathF.Sin(phase);
        Set(rig, "LegL", Pitch(s * swing));
        Set(rig, "LegR", Pitch(-s * swing));
        Set(rig, "ArmL", Pitch(-s * swing * 0.9f));
        Set(rig, "ArmR", Pitch(s * swing * 0.9f));
        Set(rig, "Torso", Pitch(lean));
        Set(rig, "Head", Pitch(-lean * 0.5f));
        Hips(rig, MathF.Abs(MathF.Cos(phase)) * bob, 0f);
    }

    static void JumpPose(ModelRig rig, float t)
    {
        // Goes from 0 to 1 at 0.3 s and back to 0 at 0.6 s; the cap stops it from going negative
        // after that.
        float k = MathF.Sin(MathF.Min(t / 0.6f, 1f) * MathF.PI); // tuck in and out again
        Set(rig, "LegL", Pitch(-60f * k));
        Set(rig, "LegR", Pitch(-20f * k));
        Set(rig, "ArmL", Pitch(-150f * k));
        Set(rig, "ArmR", Pitch(-150f * k));
        Set(rig, "Torso", Pitch(10f * k));
        Hips(rig, 0.2f * k, 0f);
    }

    /// <summary>
    /// A slide on the hip, feet first: the body leans back, the leading leg reaches out flat ahead with the other
    /// bent under it, one hand trails on the ground and the other is up for balance, the head looks ahead.
    /// </summary>
    static void SlidePose(ModelRig rig, float t)
    {
        float k = MathF.Min(t / 0.12f, 1f) * MathF.Min((0.7f - t) / 0.15f + 0.2f, 1f);
        k = Math.Clamp(k, 0f, 1f);
        const float Back = -55f;
        Hips(rig, -0.68f * k, Back * k);
        // a limb's pitch adds to the hips': the leading leg ends level, the other points down ahead, the
        // trailing hand reaches the ground behind and the other is raised ahead
        Set(rig, "LegL", Pitch((-90f - Back) * k));
        Set(rig, "LegR", Pitch((-50f - Back) * k));
        Set(rig, "ArmL", Pitch((30f - Back) * k));
        Set(rig, "ArmR", Pitch((-150f - Back) * k));
        Set(rig, "Torso", Pitch(0f));
        Set(rig, "Head", Pitch(-Back * 0.7f * k));
    }

    static void DeathPose(ModelRig rig, float t)
    {
        // The fall is over at 0.5 s, and the last 0.3 s of the clip hold the final pose.
        float k = Math.Clamp(t / 0.5f, 0f, 1f);
        Hips(rig, -0.6f * k, -85f * k); // knocked flat on the back
        Set(rig, "ArmL", Pitch(-120f * k));
        Set(rig, "ArmR", Pitch(-100f * k));
        Set(rig, "LegL", Pitch(-15f * k));
        Set(rig, "LegR", Pitch(10f * k));
    }

    static void FlightPose(ModelRig rig, float t)
    {
        float phase = t / 0.6f * MathF.Tau;
        Hips(rig, MathF.Sin(phase) * 0.08f, 22f);
        Set(rig, "LegL", Pitch(18f + MathF.Sin(phase * 2f) * 8f));
        Set(rig, "LegR", Pitch(26f - MathF.Sin(phase * 2f) * 8f));
        Set(rig, "ArmL", Pitch(28f));
        Set(rig, "ArmR", Pitch(28f));
        // A whole multiple of the phase keeps the flicker seamless over the loop, and the 1.3
        // offset below keeps the two flames out of step.
        Flame(rig, "FlameL", phase * 5f);
        Flame(rig, "FlameR", phase * 5f + 1.3f);
    }

    static void Flame(ModelRig rig, string part, float phase)
    {
        var flame = rig.Part(part);
        // The height varies between 0.8 and 1.15 of its built size.
        if (flame != null) flame.localScale = new Vector3(1f, 0.8f + 0.35f * MathF.Abs(MathF.Sin(phase)), 1f);
    }
}
