using System.Numerics;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

/// <summary>The three selectable runners, built from primitives and told apart at a glance by shape and colour.</summary>
public static class Characters
{
    public const int Count = 3;
    public static readonly string[] Names = ["Dash", "Pip", "Bolt"];

    sealed record Look(uint skin, uint top, uint legs, uint shoes, uint accent, float width, float headSize);

    static readonly Look[] Looks =
    [
        new(0xE8B48A, 0xF57C20, 0x2E5AAC, 0xEEEEEE, 0xD32F2F, 0.9f, 0.62f), // orange hoodie and red cap
        new(0xC68863, 0xE84C8B, 0x6A3FA0, 0xFFD54F, 0x3E2723, 0.8f, 0.6f),  // pink top and a ponytail
        new(0x9EA7B3, 0x5D6B7A, 0x47525E, 0x2B3138, 0x21E6F2, 1.05f, 0.7f), // robot with a glowing visor
    ];

    /// <summary>The skin texture of each runner, shown through the shared body material.</summary>
    public static Texture SkinTexture(int index) => new($"skin{index}", Color.Hex(Looks[index].top));

    /// <summary>The same skin lit from within: a paler tone drawn unlit.</summary>
    public static Texture GlowingSkinTexture(int index)
    {
        var glow = Color.Lerp(Color.Hex(Looks[index].top), Color.Hex(0xFFE9A0), 0.3f);
        return new($"skin{index} glow", glow, glow, TexturePattern.Glow);
    }

    public static GameObject Build(int index, GameObject parent, Material body)
    {
        var look = Looks[index];
        var root = new GameObject(Names[index], parent);
        root.SetActive(false);
        var hips = Part(root, "Hips", new Vector3(0f, 1.0f, 0f));
        var torso = Torso(index, hips, body);
        Head(index, torso, "Head");
        Limb(hips, "LegL", new Vector3(-0.22f, 0f, 0f), 0.3f, 0.95f, Paint(look.legs), Paint(look.shoes));
        Limb(hips, "LegR", new Vector3(0.22f, 0f, 0f), 0.3f, 0.95f, Paint(look.legs), Paint(look.shoes));
        var anim = root.AddComponent<ModelAnimation>();
        foreach (var clip in RunnerClips.All) anim.AddClip(clip);
        anim.defaultClip = RunnerClips.Run;
        return root;
    }

    /// <summary>The upper body with its arms and clothing, hinged at the hips.</summary>
    public static GameObject Torso(int index, GameObject hips, Material body)
    {
        var look = Looks[index];
        var torso = Part(hips, "Torso", Vector3.Zero);
        Box(torso, new Vector3(0f, 0.42f, 0f), new Vector3(look.width, 0.85f, 0.5f), body);
        Clothing(index, torso, look);
        Limb(torso, "ArmL", new Vector3(-look.width * 0.5f - 0.14f, 0.8f, 0f), 0.22f, 0.8f, body, Paint(look.skin));
        Limb(torso, "ArmR", new Vector3(look.width * 0.5f + 0.14f, 0.8f, 0f), 0.22f, 0.8f, body, Paint(look.skin));
        return torso;
    }

    /// <summary>A runner's head with its headgear, sitting on top of a torso.</summary>
    public static GameObject Head(int index, GameObject torso, string name)
    {
        var look = Looks[index];
        var head = Part(torso, name, new Vector3(0f, 0.9f, 0f));
        Primitive(head, Shape.Sphere, new Vector3(0f, look.headSize * 0.5f, 0f), new Vector3(look.headSize), Paint(look.skin));
        HeadGear(index, head, look);
        if (index != VisorRunner) Face(head, look.headSize);
        return head;
    }

    /// <summary>The third runner's visor covers its eyes.</summary>
    const int VisorRunner = 2;
    static readonly Material Features = Paint(0x2A1E1A);

    static readonly Material Shine = Paint(0xFFFFFF), Blush = Paint(0xF08A80);

    /// <summary>
    /// Two eyes with a glint, a curved smile and rosy cheeks on the front of the head (the runner faces along +z),
    /// all round, so they shade as smoothly as the head.
    /// </summary>
    static void Face(GameObject head, float h)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Primitive(head, Shape.Sphere, new Vector3(side * h * 0.19f, h * 0.58f, h * 0.42f), new Vector3(h * 0.16f, h * 0.2f, h * 0.1f), Features);
            Primitive(head, Shape.Sphere, new Vector3(side * h * 0.19f + h * 0.03f, h * 0.63f, h * 0.465f), new Vector3(h * 0.06f), Shine);
            Primitive(head, Shape.Sphere, new Vector3(side * h * 0.3f, h * 0.4f, h * 0.37f), new Vector3(h * 0.17f, h * 0.1f, h * 0.06f), Blush);
        }
        // the smile: beads along a curve that rises at its ends
        const int Beads = 9;
        for (int i = 0; i < Beads; i++)
        {
            float u = i / (Beads - 1f) * 2f - 1f;
            float x = u * h * 0.15f, y = h * (0.27f + 0.07f * u * u);
            float z = MathF.Sqrt(MathF.Max(0f, h * h * 0.25f - x * x - (y - h * 0.5f) * (y - h * 0.5f)));
            Primitive(head, Shape.Sphere, new Vector3(x, y, z), new Vector3(h * 0.08f, h * 0.055f, h * 0.06f), Features);
        }
    }

    /// <summary>A leg in a runner's trousers and shoes.</summary>
    public static void Leg(int index, GameObject on, string name, Vector3 joint)
    {
        var look = Looks[index];
        Limb(on, name, joint, 0.3f, 0.95f, Paint(look.legs), Paint(look.shoes));
    }

    /// <summary>An arm or a leg hanging from its joint, with a hand or shoe at the end.</summary>
    public static void Limb(GameObject on, string name, Vector3 joint, float thickness, float length, Material upper, Material end)
    {
        var limb = Part(on, name, joint);
        Box(limb, new Vector3(0f, -length * 0.45f, 0f), new Vector3(thickness, length * 0.9f, thickness), upper);
        Box(limb, new Vector3(0f, -length, 0.05f), new Vector3(thickness * 1.1f, thickness * 0.7f, thickness * 1.4f), end);
    }

    static void HeadGear(int index, GameObject head, Look look)
    {
        var accent = Paint(look.accent);
        float h = look.headSize;
        switch (index)
        {
            case 0: // cap with a peak to the front
                Box(head, new Vector3(0f, h * 0.95f, 0f), new Vector3(h * 1.02f, h * 0.25f, h * 1.02f), accent);
                Box(head, new Vector3(0f, h * 0.85f, h * 0.6f), new Vector3(h * 0.8f, h * 0.08f, h * 0.45f), accent);
                break;
            case 1: // ponytail
                Primitive(head, Shape.Sphere, new Vector3(0f, h * 0.75f, -h * 0.55f), new Vector3(h * 0.45f), accent);
                Box(head, new Vector3(0f, h * 0.35f, -h * 0.75f), new Vector3(h * 0.22f, h * 0.6f, h * 0.22f), accent);
                break;
            default: // visor and antenna
                var glow = TrackParts.Glow(look.accent);
                Box(head, new Vector3(0f, h * 0.55f, h * 0.42f), new Vector3(h * 0.8f, h * 0.2f, h * 0.12f), glow);
                Primitive(head, Shape.Cylinder, new Vector3(0f, h * 1.15f, 0f), new Vector3(0.06f, h * 0.5f, 0.06f), Paint(0x2B3138));
                Primitive(head, Shape.Sphere, new Vector3(0f, h * 1.45f, 0f), new Vector3(0.16f), glow);
                break;
        }
    }

    static void Clothing(int index, GameObject torso, Look look)
    {
        switch (index)
        {
            case 1: // a belt
                Box(torso, new Vector3(0f, 0.05f, 0f), new Vector3(look.width + 0.05f, 0.15f, 0.55f), Paint(0xFFD54F));
                break;
            case 2: // a chest light
                Box(torso, new Vector3(0f, 0.55f, 0.26f), new Vector3(0.25f, 0.2f, 0.05f), TrackParts.Glow(look.accent));
                break;
        }
    }
}
