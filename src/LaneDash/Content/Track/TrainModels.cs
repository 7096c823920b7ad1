using System.Numerics;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;
using static LaneDash.Content.ModelBuilder;
using LaneDash.Feel;

namespace LaneDash.Content;

/// <summary>
/// Train cars standing in one slot: the origin is the slot's start on the ground and the car runs along +z,
/// its front face toward the oncoming runner. Too tall to jump over.
/// </summary>
public static class TrainModels
{
    public const float Width = 2.6f, Height = 7.5f, Length = 24f;
    /// <summary>Side faces are thicker than a frame's sideways step, so a swerve meets them before the car.</summary>
    public const float SideDepth = 1f;
    /// <summary>Half a unit of space at each end, so cars of one run stand end to end in 25-unit slots.</summary>
    const float Front = 0.5f;
    static readonly float Middle = Front + Length / 2f;

    /// <summary>What the runner touches, from the slot's start in the middle of the lane: the car, and a side face.</summary>
    public static readonly Bounds CarTrigger = TrackParts.Around(new Vector3(0f, Height / 2f, Middle), new Vector3(Width, Height, Length));
    public static Bounds SideTrigger(float side) =>
        TrackParts.Around(new Vector3(side * (Width + SideDepth) / 2f, Height / 2f, Middle), new Vector3(SideDepth, Height, Length));

    public static GameObject Train(uint bodyColour)
    {
        var root = Car("Train");
        var body = Paint(bodyColour);
        Box(root, new Vector3(0f, 3.9f, Middle), new Vector3(Width, 5.8f, Length), body);
        Box(root, new Vector3(0f, 7.05f, Middle), new Vector3(Width - 0.2f, 0.5f, Length - 0.2f), Paint(0xB8BEC6));
        var vents = Paint(0x7D848C);
        Box(root, new Vector3(0f, 7.4f, Front + 6f), new Vector3(1.2f, 0.2f, 2.5f), vents);
        Box(root, new Vector3(0f, 7.4f, Front + 18f), new Vector3(1.2f, 0.2f, 2.5f), vents);
        Box(root, new Vector3(0f, 2.6f, Middle), new Vector3(Width + 0.04f, 0.3f, Length), Paint(0xF4F4F4));
        var glass = Paint(0x1E3A5C);
        for (int k = 0; k < 7; k++)
            Box(root, new Vector3(0f, 4.9f, Front + 2.5f + 2.9f * k), new Vector3(Width + 0.04f, 1.5f, 2.2f), glass);
        FrontFace(root, glass);
        return root;
    }

    /// <summary>
    /// A wedge-nosed car: a full-height body with a sloping windscreen over a low, striped nose, so it reads as a
    /// car to dodge, never as a ramp to run up. It kills like any train.
    /// </summary>
    public static GameObject SlantedTrain()
    {
        var root = Car("Slanted Train");
        const float noseLength = 3.2f, noseHeight = 3.4f, roof = Height - 0.2f;
        float bodyStart = Front + noseLength;
        float bodyLength = Length - noseLength;
        var shell = Paint(0xD8462B);
        Box(root, new Vector3(0f, (1f + roof) / 2f, bodyStart + bodyLength / 2f), new Vector3(Width, roof - 1f, bodyLength), shell);
        Box(root, new Vector3(0f, roof + 0.1f, bodyStart + bodyLength / 2f), new Vector3(Width - 0.3f, 0.3f, bodyLength - 0.4f), Paint(0x8E969F));
        var glass = Paint(0x1E3A5C);
        for (int k = 0; k < 6; k++)
            Box(root, new Vector3(0f, 5.1f, bodyStart + 1.6f + 3.2f * k), new Vector3(Width + 0.04f, 1.3f, 2.3f), glass);
        Box(root, new Vector3(0f, 2.9f, bodyStart + bodyLength / 2f), new Vector3(Width + 0.04f, 0.35f, bodyLength), Paint(0xF4F4F4));

        // the nose: a low block and a windscreen sloping from its top edge up to the roof
        Box(root, new Vector3(0f, (1f + noseHeight) / 2f, Front + noseLength / 2f), new Vector3(Width, noseHeight - 1f, noseLength), shell);
        float rise = roof - noseHeight;
        var screen = Primitive(root, Shape.Box, new Vector3(0f, (noseHeight + roof) / 2f, Front + noseLength / 2f),
            new Vector3(Width - 0.1f, 0.3f, MathF.Sqrt(noseLength * noseLength + rise * rise)), glass);
        screen.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(rise, noseLength));
        WarningStripes(root, noseHeight);
        var lamp = TrackParts.Glow(0xFFF4C2);
        Primitive(root, Shape.Sphere, new Vector3(-0.8f, noseHeight - 0.5f, Front - 0.1f), new Vector3(0.5f), lamp);
        Primitive(root, Shape.Sphere, new Vector3(0.8f, noseHeight - 0.5f, Front - 0.1f), new Vector3(0.5f), lamp);
        Box(root, new Vector3(0f, roof - 0.2f, bodyStart + 0.2f), new Vector3(1.6f, 0.3f, 0.1f), TrackParts.Glow(0xFF3B2F));
        return root;
    }

    /// <summary>Yellow and black bars slanted across the nose's front, the colours of a thing that must not be touched.</summary>
    static void WarningStripes(GameObject car, float noseHeight)
    {
        const float z = Front - 0.06f;
        float bandHeight = noseHeight - 1.6f;
        Box(car, new Vector3(0f, 1.1f + bandHeight / 2f, z), new Vector3(Width, bandHeight, 0.1f), Paint(0xFFC21A));
        var black = Paint(0x1B1B1B);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        for (int k = 0; k < 4; k++)
            Primitive(car, Shape.Box, new Vector3((k - 1.5f) * 0.5f, 1.1f + bandHeight / 2f, z - 0.02f), new Vector3(0.22f, bandHeight * 0.75f, 0.1f), black)
                .rotation = tilt;
    }

    /// <summary>The tagged root every car shares: its trigger, its side faces and its running gear.</summary>
    static GameObject Car(string name)
    {
        var root = TrackParts.Root(name, Tags.Train);
        TrackParts.Trigger(root, CarTrigger);
        SideCollider(root, -1f);
        SideCollider(root, 1f);
        RunningGear(root);
        BlobShadows.Long(root, new Vector3(0f, BlobShadows.Lift, Middle), Width, Length);
        return root;
    }

    static void SideCollider(GameObject car, float side)
    {
        var face = new GameObject(Tags.SideCollider, car) { tag = Tags.SideCollider };
        var box = SideTrigger(side);
        face.transform.localPosition = new Vector3(box.center.X, 0f, 0f);
        TrackParts.Trigger(face, new Vector3(0f, box.center.Y, box.center.Z), box.size);
    }

    static void RunningGear(GameObject car)
    {
        Box(car, new Vector3(0f, 0.65f, Middle), new Vector3(Width - 0.5f, 0.7f, Length - 1f), Paint(0x2F3237));
        var wheel = Paint(0x1A1A1A);
        float[] axles = [2.5f, 4.3f, Length - 3.5f, Length - 1.7f];
        foreach (float z in axles)
            for (int side = -1; side <= 1; side += 2)
                Primitive(car, Shape.Cylinder, new Vector3(side * 1.05f, 0.5f, Front + z), new Vector3(1f, 0.3f, 1f), wheel).rotation = TrackParts.Axle;
        Box(car, new Vector3(0f, 1.2f, Front + Length + 0.25f), new Vector3(0.5f, 0.4f, 0.5f), wheel);
    }

    static void FrontFace(GameObject car, Material glass)
    {
        const float z = Front - 0.05f;
        Box(car, new Vector3(0f, 5.0f, z), new Vector3(2f, 1.8f, 0.1f), glass);
        Box(car, new Vector3(0f, 6.3f, z), new Vector3(1.4f, 0.35f, 0.08f), TrackParts.Glow(0xFFB300));
        Box(car, new Vector3(0f, 1.9f, z), new Vector3(2.3f, 1.1f, 0.1f), Paint(0x3A3F45));
        var lamp = TrackParts.Glow(0xFFF4C2);
        Primitive(car, Shape.Sphere, new Vector3(-0.75f, 2.0f, z - 0.05f), new Vector3(0.45f), lamp);
        Primitive(car, Shape.Sphere, new Vector3(0.75f, 2.0f, z - 0.05f), new Vector3(0.45f), lamp);
    }
}
