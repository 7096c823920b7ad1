using System.Numerics;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;
using static LaneDash.Content.ModelBuilder;
using LaneDash.Feel;

namespace LaneDash.Content;

/// <summary>The gold coin: a disc facing the runner with a bright rim, spun about its upright axis by its own script.</summary>
public static class CoinModels
{
    /// <summary>Coins are laid at height 0, so the disc floats at the runner's waist.</summary>
    public const float Height = 1f, Diameter = 1f;

    public static GameObject Coin()
    {
        var root = TrackParts.Root("Coin", Tags.Coin);
        TrackParts.Trigger(root, new Vector3(0f, Height, 0f), new Vector3(Diameter));
        Face(root, new Vector3(0f, Height, 0f), Diameter);
        BlobShadows.Round(root, new Vector3(0f, BlobShadows.Lift, 0f), Diameter * 0.9f).AddComponent<GroundShadow>();
        return root;
    }

    /// <summary>One coin's face: a glowing rim, a gold disc standing proud of it and an embossed mark.</summary>
    public static void Face(GameObject on, Vector3 center, float diameter)
    {
        Primitive(on, Shape.Cylinder, center, new Vector3(diameter, 0.12f, diameter), TrackParts.Glow(0xFFE680)).rotation = TrackParts.FacingTrack;
        Primitive(on, Shape.Cylinder, center, new Vector3(diameter * 0.84f, 0.2f, diameter * 0.84f), Paint(0xF0B90B)).rotation = TrackParts.FacingTrack;
        Box(on, center, new Vector3(diameter * 0.16f, diameter * 0.46f, 0.24f), Paint(0xC98F00));
    }
}
