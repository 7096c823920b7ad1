using System.Numerics;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

/// <summary>
/// Barriers across one lane at the start of their slot: a low one to jump and a raised one to slide under.
/// The origin is the slot's start on the ground.
/// </summary>
public static class BarricadeModels
{
    public const float Width = 2.6f;
    public const float SmallHeight = 1.5f;
    /// <summary>A running runner (2 tall) hits the raised bar; a sliding one passes below it.</summary>
    public const float LargeGap = 1.6f, LargeTop = 3.2f;
    const float Depth = 0.6f, Middle = 0.5f;

    /// <summary>What the runner touches, from the slot's start in the middle of the lane.</summary>
    public static readonly Bounds SmallTrigger = TrackParts.Around(new Vector3(0f, SmallHeight / 2f, Middle), new Vector3(Width, SmallHeight, Depth));
    public static readonly Bounds LargeTrigger = TrackParts.Around(new Vector3(0f, (LargeGap + LargeTop) / 2f, Middle),
        new Vector3(Width, LargeTop - LargeGap, Depth));

    // a deep red, so the stripes read dark on light in grey as well as red on white
    const uint RedPaint = 0x8E1B14, WhitePaint = 0xF5F5F5;

    public static GameObject Small()
    {
        var root = TrackParts.Root("Small Barricade", Tags.SmallBarigade);
        TrackParts.Trigger(root, SmallTrigger);
        var foot = Paint(0x3A3F45);
        Box(root, new Vector3(-1.05f, 0.2f, Middle), new Vector3(0.3f, 0.4f, Depth), foot);
        Box(root, new Vector3(1.05f, 0.2f, Middle), new Vector3(0.3f, 0.4f, Depth), foot);
        TrackParts.StripedBar(root, new Vector3(0f, 1.05f, Middle), new Vector3(Width, 0.9f, 0.25f), 5, Paint(RedPaint), Paint(WhitePaint));
        Box(root, new Vector3(0f, 0.5f, Middle), new Vector3(Width - 0.4f, 0.15f, 0.2f), Paint(WhitePaint));
        return root;
    }

    public static GameObject Large()
    {
        var root = TrackParts.Root("Large Barricade", Tags.LargeBarigade);
        TrackParts.Trigger(root, LargeTrigger);
        var post = Paint(0xC9CED4);
        var lamp = TrackParts.Glow(0xFFB300);
        for (int side = -1; side <= 1; side += 2)
        {
            Box(root, new Vector3(side * 1.15f, LargeTop / 2f, Middle), new Vector3(0.25f, LargeTop, 0.25f), post);
            Primitive(root, Shape.Sphere, new Vector3(side * 1.15f, LargeTop + 0.15f, Middle), new Vector3(0.35f), lamp);
        }
        TrackParts.StripedBar(root, new Vector3(0f, LargeGap + 0.55f, Middle), new Vector3(Width - 0.5f, 1.1f, 0.3f), 6, Paint(WhitePaint), Paint(RedPaint));
        return root;
    }
}
