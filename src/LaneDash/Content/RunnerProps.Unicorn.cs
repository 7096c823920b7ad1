using System.Numerics;
using LaneDash.Runner;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

public static partial class RunnerProps
{
    /// <summary>The runner whose power is the ride; it sits in the saddle.</summary>
    public const int UnicornRider = 2;
    public const string Gallop = "gallop", Prance = "prance";
    const float GallopSeconds = 0.42f, PranceSeconds = 0.6f, BodyHeight = 1.35f, MountScale = 1.3f;
    // hind hooves strike the ground at the start of each stride
    const float HoofStrike = 0.07f;

    static readonly uint[] Rainbow = [0xE53935, 0xFB8C00, 0xFDD835, 0x43A047, 0x1E88E5, 0x8E24AA];

    /// <summary>A white horse with a rainbow mane and tail, a golden horn and hooves, and the rider on its back.</summary>
    public static GameObject Unicorn(GameObject parent, Material riderBody)
    {
        var root = new GameObject("Unicorn", parent);
        // a mount a size up from the runners, so it reads from behind; the rider keeps its own size
        root.transform.localScale = new Vector3(MountScale);
        var white = Paint(0xFBFBFF);
        var gold = Paint(0xFFC83D);
        var body = Part(root, "Body", new Vector3(0f, BodyHeight, 0f));
        Primitive(body, Shape.Sphere, Vector3.Zero, new Vector3(0.95f, 0.95f, 2.1f), white);
        Primitive(body, Shape.Sphere, new Vector3(0f, 0.05f, 0.72f), new Vector3(0.92f), white);
        Primitive(body, Shape.Sphere, new Vector3(0f, 0.05f, -0.7f), new Vector3(0.96f), white);
        Box(body, new Vector3(0f, 0.47f, -0.05f), new Vector3(0.8f, 0.12f, 0.75f), Paint(0x8E24AA)); // saddle
        Neck(body, white, gold);
        Tail(body);
        foreach (var (name, x, z) in new[] { ("LegFL", -0.28f, 0.7f), ("LegFR", 0.28f, 0.7f), ("LegBL", -0.28f, -0.7f), ("LegBR", 0.28f, -0.7f) })
        {
            var leg = Part(root, name, new Vector3(x, 1.05f, z));
            Box(leg, new Vector3(0f, -0.45f, 0f), new Vector3(0.2f, 0.9f, 0.22f), white);
            Box(leg, new Vector3(0f, -0.95f, 0.02f), new Vector3(0.25f, 0.16f, 0.28f), gold);
        }
        Rider(body, riderBody);

        var sparkle = HoofSparkle(root);
        root.AddComponent<AnimParticleScript>().particleObj = sparkle;
        var anim = root.AddComponent<ModelAnimation>();
        anim.AddClip(new AnimationClip(Gallop, GallopSeconds, true, GallopPose));
        anim.AddClip(new AnimationClip(Prance, PranceSeconds, true, PrancePose));
        anim.defaultClip = Gallop;
        root.AddComponent<AnimationChangerScript>().animNames = [Gallop, Prance];
        root.SetActive(false);
        return root;
    }

    static void Neck(GameObject body, Material white, Material gold)
    {
        var neck = Part(body, "Neck", new Vector3(0f, 0.3f, 0.95f));
        Box(neck, new Vector3(0f, 0.55f, 0f), new Vector3(0.42f, 1.25f, 0.5f), white);
        for (int i = 0; i < Rainbow.Length; i++) // mane down the back of the neck
        {
            float y = 1.15f - i * 0.2f;
            Box(neck, new Vector3(i % 2 == 0 ? -0.04f : 0.04f, y, -0.3f), new Vector3(0.2f, 0.22f, 0.2f), Paint(Rainbow[i]));
        }
        var head = Part(neck, "Head", new Vector3(0f, 1.15f, 0.05f));
        head.transform.localRotation = Euler.FromDegrees(-20f, 0f, 0f);
        Box(head, new Vector3(0f, 0.08f, 0.1f), new Vector3(0.44f, 0.42f, 0.52f), white);
        Box(head, new Vector3(0f, -0.02f, 0.48f), new Vector3(0.36f, 0.32f, 0.45f), white);
        Box(head, new Vector3(0f, -0.06f, 0.71f), new Vector3(0.32f, 0.2f, 0.06f), Paint(0xF8BBD0)); // muzzle
        var eye = Paint(0x1A1A2E);
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            Primitive(head, Shape.Sphere, new Vector3(x, 0.14f, 0.22f), new Vector3(0.1f), eye);
            Box(head, new Vector3(x * 0.6f, 0.38f, -0.06f), new Vector3(0.1f, 0.22f, 0.08f), white); // ear
        }
        Box(head, new Vector3(0f, 0.33f, 0.12f), new Vector3(0.18f, 0.12f, 0.2f), Paint(Rainbow[0])); // forelock
        // a golden horn narrowing in three steps to a glowing tip
        for (int i = 0; i < 3; i++)
            Primitive(head, Shape.Cylinder, new Vector3(0f, 0.4f + i * 0.2f, 0.26f), new Vector3(0.16f - i * 0.045f, 0.21f, 0.16f - i * 0.045f), gold);
        Primitive(head, Shape.Sphere, new Vector3(0f, 1.0f, 0.26f), new Vector3(0.1f), TrackParts.Glow(0xFFF3B0));
    }

    static void Tail(GameObject body)
    {
        var tail = Part(body, "Tail", new Vector3(0f, 0.25f, -1.05f));
        for (int i = 0; i < Rainbow.Length; i++)
        {
            float x = (i - (Rainbow.Length - 1) * 0.5f) * 0.05f;
            Box(tail, new Vector3(x, -0.45f - i % 2 * 0.06f, -0.05f), new Vector3(0.08f, 0.9f, 0.1f), Paint(Rainbow[i]));
        }
    }

    /// <summary>The rider sits upright in the saddle, legs down the flanks, hands forward on the reins.</summary>
    static void Rider(GameObject body, Material riderBody)
    {
        var seat = Part(body, "Rider", new Vector3(0f, 0.45f, -0.3f));
        seat.transform.localScale = new Vector3(1f / MountScale);
        var torso = Characters.Torso(UnicornRider, seat, riderBody);
        Characters.Head(UnicornRider, torso, "Head");
        Characters.Leg(UnicornRider, seat, "RiderLegL", new Vector3(-0.55f, 0.05f, 0.05f));
        Characters.Leg(UnicornRider, seat, "RiderLegR", new Vector3(0.55f, 0.05f, 0.05f));
    }

    /// <summary>Rainbow sparks kicked up by the hind hooves; each strike shows them for a moment.</summary>
    static GameObject HoofSparkle(GameObject root)
    {
        var sparkle = new GameObject("Hoof Sparkle", root);
        for (int i = 0; i < 8; i++)
        {
            float a = i * GoldenAngle;
            var at = new Vector3(MathF.Cos(a) * 0.45f, 0.15f + i % 3 * 0.15f, -1.0f - i % 4 * 0.18f);
            Primitive(sparkle, Shape.Sphere, at, new Vector3(0.12f), TrackParts.Glow(Rainbow[i % Rainbow.Length]));
        }
        sparkle.AddComponent<ShortEffect>().seconds = 0.2f;
        sparkle.SetActive(false);
        return sparkle;
    }

    static Quaternion Pitch(float degrees) => Euler.FromDegrees(degrees, 0f, 0f);

    static void Turn(ModelRig rig, string part, float degrees)
    {
        var p = rig.Part(part);
        if (p != null) p.localRotation = Pitch(degrees);
    }

    static void Rock(ModelRig rig, float lift, float pitch)
    {
        var body = rig.Part("Body");
        if (body == null) return;
        body.localPosition = new Vector3(0f, BodyHeight + lift, 0f);
        body.localRotation = Pitch(pitch);
    }

    /// <summary>Front and hind legs swing in pairs; the body rocks, the head nods and the tail streams out.</summary>
    static void GallopPose(ModelRig rig, float t)
    {
        float phase = t / GallopSeconds * MathF.Tau;
        float s = MathF.Sin(phase);
        Turn(rig, "LegFL", -s * 45f);
        Turn(rig, "LegFR", -MathF.Sin(phase + 0.5f) * 45f);
        Turn(rig, "LegBL", s * 40f);
        Turn(rig, "LegBR", MathF.Sin(phase + 0.5f) * 40f);
        Rock(rig, MathF.Abs(MathF.Cos(phase)) * 0.14f, s * 6f);
        Turn(rig, "Neck", 18f + s * 6f);
        Turn(rig, "Tail", 50f + MathF.Sin(phase * 2f) * 12f);
        RiderPose(rig, s);
        if (t < HoofStrike) Strike(rig);
    }

    /// <summary>A showy trot: one high front knee at a time and the head tossed up.</summary>
    static void PrancePose(ModelRig rig, float t)
    {
        float phase = t / PranceSeconds * MathF.Tau;
        float s = MathF.Sin(phase);
        Turn(rig, "LegFL", -MathF.Max(0f, s) * 75f);
        Turn(rig, "LegFR", -MathF.Max(0f, -s) * 75f);
        Turn(rig, "LegBL", -s * 15f);
        Turn(rig, "LegBR", s * 15f);
        Rock(rig, MathF.Abs(s) * 0.1f, -5f);
        Turn(rig, "Neck", 10f - MathF.Abs(s) * 8f);
        Turn(rig, "Tail", 35f + s * 15f);
        RiderPose(rig, s);
        if (t < HoofStrike || MathF.Abs(t - PranceSeconds * 0.5f) < HoofStrike * 0.5f) Strike(rig);
    }

    static void RiderPose(ModelRig rig, float s)
    {
        Turn(rig, "ArmL", -55f + s * 5f);
        Turn(rig, "ArmR", -55f - s * 5f);
        Turn(rig, "RiderLegL", -25f);
        Turn(rig, "RiderLegR", -25f);
    }

    /// <summary>The clip's moment of a hoof strike, bound to the model's particle switch.</summary>
    static void Strike(ModelRig rig) =>
        rig.Part("Unicorn")?.gameObject.GetComponent<AnimParticleScript>()?.animParticleFunc();
}
