/*
 * Builds four kinds of moving scenery from boxes and cylinders, each hung on the track piece
 * passed in, at the given offset. The methods don't call each other and share only the materials.
 * Each makes a named part, places shapes relative to it, then adds and sets up the component that
 * moves it, so no movement is worked out here. Whatever must stand still has to stay out of the
 * moving part.
 */
using System.Numerics;
using LaneDash.Runner;
using LaneDash.Track;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

/// <summary>Things that move beside the track and make it feel alive.</summary>
public static class Props
{
    static readonly Material Hide = Paint(0xF2EEE6), Spots = Paint(0x2B2B2B), Horn = Paint(0xD8CBA8), Mill = Paint(0xEDE6D6),
        Blade = Paint(0xC0504D), Signboard = Paint(0x2E86AB), SignText = Paint(0xFFFFFF), Feathers = Paint(0x37474F), Wings = Paint(0x546E7A), Post = Paint(0x5A5F66);

    /// <summary>A cow charging towards the runner; it is gone when it runs into a train.</summary>
    public static void Cow(GameObject piece, Vector3 at)
    {
        var cow = Part(piece, TouchWithHurdle.CowName, at);
        Box(cow, new Vector3(0f, 1.1f, 0f), new Vector3(1.1f, 1f, 2f), Hide);
        Box(cow, new Vector3(0.3f, 1.3f, 0.3f), new Vector3(0.52f, 0.5f, 0.7f), Spots);
        Box(cow, new Vector3(0f, 1.5f, -1.2f), new Vector3(0.7f, 0.7f, 0.7f), Hide);
        Box(cow, new Vector3(0f, 1.95f, -1.3f), new Vector3(0.9f, 0.12f, 0.12f), Horn);
        foreach (float x in new[] { -0.4f, 0.4f })
            foreach (float z in new[] { -0.7f, 0.7f })
                Box(cow, new Vector3(x, 0.3f, z), new Vector3(0.22f, 0.6f, 0.22f), Hide);
        // The volume reaches from the ground to 2 high and 1.2 to either side of the centre along
        // the track. The head's front is at -1.55, so it sticks out 0.35 beyond the volume.
        var body = cow.AddComponent<BoxVolume>();
        body.isTrigger = true;
        body.center = new Vector3(0f, 1f, 0f);
        body.size = new Vector3(1.1f, 2f, 2.4f);
        cow.AddComponent<TouchWithHurdle>();
        cow.AddComponent<CowTranslate>();
    }

    /// <summary>A windmill whose sails turn on the fixed step.</summary>
    public static void Windmill(GameObject piece, Vector3 at)
    {
        var mill = Part(piece, "Windmill", at);
        Primitive(mill, Shape.Cylinder, new Vector3(0f, 4f, 0f), new Vector3(2.4f, 8f, 2.4f), Mill);
        // The sails are a part of their own, so the spin turns them about the hub and leaves the
        // tower still. The tower's radius is 1.2, so a hub at -1.4 keeps the blades just clear of
        // it.
        var sails = Part(mill, "Sails", new Vector3(0f, 7.5f, -1.4f));
        Box(sails, Vector3.Zero, new Vector3(0.5f, 9f, 0.15f), Blade);
        Box(sails, Vector3.Zero, new Vector3(9f, 0.5f, 0.15f), Blade);
        var spin = sails.AddComponent<RotationScript>();
        spin.rotate = true;
        spin.speed = 2.5f;
    }

    /// <summary>A shop sign swinging on its bracket.</summary>
    public static void SwingingSign(GameObject piece, Vector3 at)
    {
        // The post goes straight on the piece, outside the swinging part, so only the board and
        // its lettering move.
        Primitive(piece, Shape.Cylinder, at + new Vector3(0f, 2.5f, 0f), new Vector3(0.2f, 5f, 0.2f), Post);
        var sign = Part(piece, "Sign", at + new Vector3(0f, 4.2f, 0f));
        Box(sign, Vector3.Zero, new Vector3(2.2f, 1.2f, 0.15f), Signboard);
        Box(sign, new Vector3(0f, 0f, -0.09f), new Vector3(1.6f, 0.25f, 0.05f), SignText);
        var swing = sign.AddComponent<TranslationScript>();
        swing.translate = true;
        swing.distance = 0.35f;
        swing.speed = 2f;
    }

    /// <summary>A bird flapping up and down over the trees, dropping out of sight now and then.</summary>
    public static void Bird(GameObject piece, Vector3 at)
    {
        var bird = Part(piece, "Bird", at);
        Box(bird, Vector3.Zero, new Vector3(0.4f, 0.3f, 0.8f), Feathers);
        // Body and wings belong to one part, so they rise and fall together.
        Box(bird, new Vector3(0f, 0.1f, 0f), new Vector3(1.8f, 0.06f, 0.4f), Wings);
        var flap = bird.AddComponent<TranslationScript>();
        flap.translate = true;
        flap.angle = 90f;
        flap.distance = 1.2f;
        flap.speed = 4f;
        flap.startFromBeginning = true;
    }
}
