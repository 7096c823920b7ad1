using System.Numerics;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;
using static LaneDash.Content.ModelBuilder;
using LaneDash.Feel;

namespace LaneDash.Content;

/// <summary>
/// The three power-up pick-ups. They are laid 1.2 below the ground, so each model is lifted to float at the
/// runner's waist, and their trigger reaches from the ground to the runner's head.
/// </summary>
public static class PickupModels
{
    /// <summary>
    /// Measured from the root: 2.4 up from an origin 1.2 below the ground puts the model's centre
    /// 1.2 above it.
    /// </summary>
    const float Lift = 2.4f;

    public static GameObject Magnet()
    {
        var (root, body) = Pickup("Magnet", Tags.MagnetPower);
        body.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f);
        // deep enough to stand out from the gravel in grey, against the light tips
        var red = Paint(0x9A1A1A);
        var tip = Paint(0xE6E9ED);
        for (int side = -1; side <= 1; side += 2)
        {
            Box(body, new Vector3(side * 0.45f, 0.05f, 0f), new Vector3(0.36f, 0.8f, 0.36f), red);
            Box(body, new Vector3(side * 0.45f, 0.6f, 0f), new Vector3(0.37f, 0.3f, 0.37f), tip);
        }
        Box(body, new Vector3(0f, -0.45f, 0f), new Vector3(1.26f, 0.36f, 0.36f), red);
        return root;
    }

    public static GameObject Jetpack()
    {
        var (root, body) = Pickup("Jetpack", Tags.JatPackPower);
        // dark, to stand out from the gravel in grey: the runner sees the tanks, the dark plate hides behind them
        var tank = Paint(0x24408E);
        var nozzle = Paint(0x3A3F45);
        Box(body, new Vector3(0f, 0.05f, 0.3f), new Vector3(1f, 0.9f, 0.15f), nozzle);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.3f;
            Primitive(body, Shape.Cylinder, new Vector3(x, 0.1f, 0f), new Vector3(0.5f, 1.2f, 0.5f), tank);
            Primitive(body, Shape.Sphere, new Vector3(x, 0.7f, 0f), new Vector3(0.5f), tank);
            Box(body, new Vector3(x, 0.25f, 0f), new Vector3(0.52f, 0.12f, 0.52f), Paint(0xE02424));
            Primitive(body, Shape.Cylinder, new Vector3(x, -0.6f, 0f), new Vector3(0.3f, 0.2f, 0.3f), nozzle);
            Primitive(body, Shape.Sphere, new Vector3(x, -0.95f, 0f), new Vector3(0.3f, 0.6f, 0.3f), TrackParts.Glow(0xFF7A1A));
            Primitive(body, Shape.Sphere, new Vector3(x, -0.85f, -0.02f), new Vector3(0.16f, 0.35f, 0.16f), TrackParts.Glow(0xFFE45C));
        }
        return root;
    }

    public static GameObject DoubleCoins()
    {
        var (root, body) = Pickup("Double Coins", Tags.DoubleCoin);
        CoinModels.Face(body, new Vector3(-0.3f, 0.15f, 0.1f), CoinModels.Diameter);
        CoinModels.Face(body, new Vector3(0.3f, -0.15f, -0.1f), CoinModels.Diameter);
        // The nearer coin's mark reaches z = -0.1 - 0.12 = -0.22 and the plate's back is at -0.30,
        // so the badge clears both coins.
        Badge(body, new Vector3(0f, -0.1f, -0.32f));
        return root;
    }

    /// <summary>A red plate with "x2" on it in glowing strokes.</summary>
    static void Badge(GameObject on, Vector3 at)
    {
        Box(on, at, new Vector3(0.85f, 0.6f, 0.04f), Paint(0x8E1B1B)); // dark under the glowing strokes, in grey too
        var ink = TrackParts.Glow(0xFFFFFF);
        var front = at + new Vector3(0f, 0f, -0.03f);
        var stroke = new Vector3(0.08f, 0.42f, 0.03f);
        for (int turn = -1; turn <= 1; turn += 2)
            Primitive(on, Shape.Box, front + new Vector3(-0.2f, -0.04f, 0f), stroke, ink).rotation =
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 4f);
        // the "2" as five strokes of a segment display
        var two = front + new Vector3(0.17f, 0f, 0f);
        var across = new Vector3(0.26f, 0.07f, 0.03f);
        var down = new Vector3(0.07f, 0.21f, 0.03f);
        Box(on, two + new Vector3(0f, 0.21f, 0f), across, ink);
        Box(on, two + new Vector3(0.1f, 0.105f, 0f), down, ink);
        Box(on, two, across, ink);
        Box(on, two + new Vector3(-0.1f, -0.105f, 0f), down, ink);
        Box(on, two + new Vector3(0f, -0.21f, 0f), across, ink);
    }

    /// <summary>The tagged root with its trigger, and the lifted part that carries the model.</summary>
    static (GameObject root, GameObject body) Pickup(string name, string tag)
    {
        var root = TrackParts.Root(name, tag);
        // Spans 1.2 to 3.2 above the root, which is 0 to 2 above the ground.
        TrackParts.Trigger(root, new Vector3(0f, Lift - 0.2f, 0f), new Vector3(1.6f, 2f, 1.6f));
        var shadow = BlobShadows.Round(root, Vector3.Zero, 1.5f);
        shadow.AddComponent<GroundShadow>();
        var model = Part(root, "Model", new Vector3(0f, Lift, 0f));
        var look = root.AddComponent<PickUpLook>();
        look.model = model;
        look.shadow = shadow;
        return (root, model);
    }
}
