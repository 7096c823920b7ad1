using System.Numerics;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

/// <summary>What the runner wears and rides in its powers, built from primitives like the runners themselves.</summary>
public static partial class RunnerProps
{
    const float SuitWidth = 0.9f;
    static readonly Vector3 TankSize = new(0.34f, 0.9f, 0.34f);

    /// <summary>
    /// The flying body in a flight suit with two tanks on its back and flames below them. Every runner's head sits
    /// on it, hidden; a flight shows the selected one.
    /// </summary>
    public static GameObject Jetpack(GameObject parent, Material suit, out GameObject[] heads)
    {
        var root = new GameObject("Jetpack", parent);
        var hips = Part(root, "Hips", new Vector3(0f, 1.0f, 0f));
        var torso = Part(hips, "Torso", Vector3.Zero);
        var dark = Paint(0x263238);
        Box(torso, new Vector3(0f, 0.42f, 0f), new Vector3(SuitWidth, 0.85f, 0.5f), suit);
        Box(torso, new Vector3(0f, 0.1f, 0f), new Vector3(SuitWidth + 0.04f, 0.14f, 0.54f), dark); // harness belt
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            Box(torso, new Vector3(x, 0.5f, 0.02f), new Vector3(0.1f, 0.8f, 0.54f), dark); // shoulder strap
            Tank(torso, x);
        }
        Characters.Limb(torso, "ArmL", new Vector3(-SuitWidth * 0.5f - 0.14f, 0.8f, 0f), 0.22f, 0.8f, suit, dark);
        Characters.Limb(torso, "ArmR", new Vector3(SuitWidth * 0.5f + 0.14f, 0.8f, 0f), 0.22f, 0.8f, suit, dark);
        var trousers = Paint(0x37474F);
        Characters.Limb(hips, "LegL", new Vector3(-0.22f, 0f, 0f), 0.3f, 0.95f, trousers, dark);
        Characters.Limb(hips, "LegR", new Vector3(0.22f, 0f, 0f), 0.3f, 0.95f, trousers, dark);

        heads = new GameObject[Characters.Count];
        for (int i = 0; i < heads.Length; i++)
        {
            heads[i] = Characters.Head(i, torso, Characters.Names[i] + " Head");
            heads[i].SetActive(false);
        }
        var anim = root.AddComponent<ModelAnimation>();
        anim.AddClip(RunnerClips.Flight);
        anim.defaultClip = RunnerClips.Fly;
        root.SetActive(false);
        return root;
    }

    /// <summary>A silver tank with a red cap and a nozzle; its flame hangs from a part the flight clip flickers.</summary>
    static void Tank(GameObject torso, float x)
    {
        float z = -0.45f, bottom = 0.05f;
        var center = new Vector3(x, bottom + TankSize.Y * 0.5f, z);
        Primitive(torso, Shape.Cylinder, center, TankSize, Paint(0xCFD8DC));
        Primitive(torso, Shape.Sphere, center + new Vector3(0f, TankSize.Y * 0.5f, 0f), new Vector3(TankSize.X), Paint(0xE53935));
        Primitive(torso, Shape.Cylinder, new Vector3(x, bottom - 0.05f, z), new Vector3(0.22f, 0.12f, 0.22f), Paint(0x455A64));
        var flame = Part(torso, x < 0f ? "FlameL" : "FlameR", new Vector3(x, bottom - 0.1f, z));
        Primitive(flame, Shape.Sphere, new Vector3(0f, -0.5f, 0f), new Vector3(0.34f, 1.0f, 0.34f), TrackParts.Glow(0xFF7A1A));
        Primitive(flame, Shape.Sphere, new Vector3(0f, -0.34f, 0f), new Vector3(0.2f, 0.62f, 0.2f), TrackParts.Glow(0xFFE45C));
    }
}
