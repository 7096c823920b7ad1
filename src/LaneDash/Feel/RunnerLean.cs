using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Feel;

/// <summary>
/// The runner's models bank into a lane change, as far as the way left to the new lane, and straighten as they
/// arrive; a bump off a train's side adds a stumble, a quick pitch forward and back. Only the look tilts; the body and
/// its contacts stay upright.
/// </summary>
public sealed class RunnerLean : Behaviour
{
    public const float MostDegrees = 14f, StumbleDegrees = 18f, StumbleSeconds = 0.35f;
    // how quickly the tilt follows, per second: quick enough to read within a lane change, never a snap
    const float Follow = 16f;

    public GameObject? models;
    float degrees, sinceStumble = float.PositiveInfinity;

    public void Stumble() => sinceStumble = 0f;

    /// <summary>How far the stumble pitches the models forward now, in degrees: up fast and easing back.</summary>
    public float stumblePitch => sinceStumble >= StumbleSeconds ? 0f
        : StumbleDegrees * MathF.Sin(MathF.PI * MathF.Sqrt(sinceStumble / StumbleSeconds));

    // after the clips' own steps, which may put the models upright again
    protected override void AfterFrameStep()
    {
        var runner = PlayerScript.instance;
        var lanes = GameManager.Instance?.lanePositions;
        if (runner == null || models == null || lanes == null || lanes.Length < 2) return;
        float gap = MathF.Abs(lanes[1] - lanes[0]);
        float left = lanes[runner.currentLane] - runner.transform.position.X;
        float goal = gap <= 0f ? 0f : Math.Clamp(left / gap, -1f, 1f) * MostDegrees;
        degrees += (goal - degrees) * (1f - MathF.Exp(-Follow * Clock.deltaTime));
        sinceStumble += Clock.deltaTime;
        // a roll about the way ahead (a negative angle tips the head towards +x), then the stumble's pitch
        models.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, stumblePitch * MathF.PI / 180f);
    }
}
