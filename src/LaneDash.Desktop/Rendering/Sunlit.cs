using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// One primitive's colour under a fixed sun plus ambient (Lambert), worked out here per face or corner so the
/// software renderer's pixels only carry a colour. Normals go to the world by the matrix's cofactors, which keep a
/// face's normal square to it however the matrix stretches, and its sign turned outward however it mirrors.
/// </summary>
readonly struct Sunlit
{
    public static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.35f, 0.9f, -0.45f));
    public const float Ambient = 0.55f;

    // where the normals of the primitive's own x, y and z faces go in the world, not yet of unit length
    readonly Vector3 x, y, z;
    readonly RlColor color;
    readonly bool glowing;

    public Sunlit(in Matrix4x4 world, RlColor color, bool glowing)
    {
        var r0 = new Vector3(world.M11, world.M12, world.M13);
        var r1 = new Vector3(world.M21, world.M22, world.M23);
        var r2 = new Vector3(world.M31, world.M32, world.M33);
        x = Vector3.Cross(r1, r2);
        y = Vector3.Cross(r2, r0);
        z = Vector3.Cross(r0, r1);
        if (Vector3.Dot(r0, x) < 0f)
        {
            x = -x;
            y = -y;
            z = -z;
        }
        this.color = glowing ? Glow(color) : color;
        this.glowing = glowing;
    }

    /// <summary>The world's unit normal of a face whose normal is this in the unit primitive; zero for a face squashed flat.</summary>
    public Vector3 Normal(Vector3 local)
    {
        var n = local.X * x + local.Y * y + local.Z * z;
        float length = n.Length();
        return length > 1e-12f ? n / length : Vector3.Zero;
    }

    /// <summary>What a face or corner with this normal in the unit primitive shows; glowing shapes ignore the sun.</summary>
    public RlColor On(Vector3 local)
    {
        if (glowing) return color;
        float light = Ambient + (1f - Ambient) * MathF.Max(Vector3.Dot(Normal(local), Sun), 0f);
        return new RlColor(Scale(color.R, light), Scale(color.G, light), Scale(color.B, light), color.A);
    }

    /// <summary>Lit from within: brighter than the paint and never darker than a glow's floor.</summary>
    static RlColor Glow(RlColor c) => new(Brighten(c.R), Brighten(c.G), Brighten(c.B), c.A);

    static byte Brighten(byte c) => (byte)MathF.Min(c * 1.3f + 0.12f * 255f + 0.5f, 255f);

    static byte Scale(byte c, float light) => (byte)(c * light + 0.5f);
}
