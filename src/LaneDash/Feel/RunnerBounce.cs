using System.Numerics;
using LaneDash.Content;
using LaneDash.Runner;

namespace LaneDash.Feel;

/// <summary>
/// Weight in the runner's jumps: its models stretch as it leaves the ground, squash as it lands and spring back,
/// and a little dust kicks up where it comes down. Only the look changes; the body and its contacts do not.
/// </summary>
public sealed class RunnerBounce : Behaviour
{
    public const float Seconds = 0.2f;
    const float Stretch = 0.14f, Squash = 0.2f, LongestFlightForDust = 0.12f;

    static readonly Particles.Burst Dust = new(ModelBuilder.Paint(0xC9B89A), Shape.Sphere, 9, 3f, 0.45f, 0.35f, 5f);

    public GameObject? models;
    public Particles? particles;

    bool wasGrounded = true;
    float airborne, age = float.PositiveInfinity, amount;

    protected override void FrameStep()
    {
        var body = PlayerScript.instance?.controller;
        if (body == null || models == null) return;
        float dt = Clock.deltaTime;
        bool grounded = body.isGrounded;
        if (grounded && !wasGrounded && airborne > LongestFlightForDust)
        {
            Start(-Squash);
            particles?.Emit(Dust, transform.position + new Vector3(0f, 0.1f, 0f), ContactFeedback.RunnerDrift(), upward: 0.2f);
        }
        else if (!grounded && wasGrounded && body.velocity.Y > 0f) Start(Stretch);
        airborne = grounded ? 0f : airborne + dt;
        wasGrounded = grounded;

        age += dt;
        models.transform.localScale = Stretched(age, amount);
    }

    void Start(float by)
    {
        age = 0f;
        amount = by;
    }

    /// <summary>Taller and thinner for a stretch (a positive amount), shorter and wider for a squash, easing back.</summary>
    static Vector3 Stretched(float age, float amount)
    {
        float k = age >= Seconds ? 0f : amount * (1f - age / Seconds);
        return new Vector3(1f - k * 0.5f, 1f + k, 1f - k * 0.5f);
    }
}
