using System.Numerics;

namespace LaneDash.Content;

/// <summary>Pieces shared by the track's models: tagged roots, trigger boxes, glowing paint and stripes.</summary>
static class TrackParts
{
    public static GameObject Root(string name, string tag) => new(name) { tag = tag };

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    public static BoxVolume Trigger(GameObject on, Bounds box) => Trigger(on, box.center, box.size);

    public static BoxVolume Trigger(GameObject on, Vector3 center, Vector3 size)
    {
        var v = on.AddComponent<BoxVolume>();
        v.center = center;
        v.size = size;
        v.isTrigger = true;
        return v;
    }

    /// <summary>Drawn unlit, so lamps, flames and rims read as bright at any distance.</summary>
    public static Material Glow(uint rgb) => new(Color.Hex(rgb), new Texture("glow", Color.White, Color.White, TexturePattern.Glow));

    /// <summary>A bar across the lane in alternating colours, like a road barrier.</summary>
    public static void StripedBar(GameObject on, Vector3 center, Vector3 size, int stripes, Material a, Material b)
    {
        float w = size.X / stripes;
        for (int i = 0; i < stripes; i++)
        {
            float x = center.X - size.X * 0.5f + w * (i + 0.5f);
            ModelBuilder.Box(on, new Vector3(x, center.Y, center.Z), new Vector3(w, size.Y, size.Z), i % 2 == 0 ? a : b);
        }
    }

    /// <summary>A quarter turn about x, so a cylinder's flat faces look along the track.</summary>
    public static readonly Quaternion FacingTrack = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>A quarter turn about z, so a cylinder rolls along the track like a wheel.</summary>
    public static readonly Quaternion Axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
}
