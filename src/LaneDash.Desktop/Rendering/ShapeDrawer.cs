using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Puts unit primitives through the immediate-mode batch under each item's world matrix. Round shapes get
/// as many sides as their size on screen needs. Patterns are approximated with extra accent primitives:
/// stripes as a band round the middle, checker as four octant boxes that show a 2 x 2 checker on every box face.
/// </summary>
static class ShapeDrawer
{
    // accent pieces stand just proud of the surface so they never fight it for depth
    const float Proud = 1.02f;

    static readonly Matrix4x4 Band = Matrix4x4.CreateScale(Proud, 0.34f, Proud);
    static readonly Matrix4x4[] CheckerCells = CheckerOctants();
    static readonly Vector3[] CubeFaces = CubeQuads();

    /// <param name="pixels">the radius of the shape's bounding sphere on screen</param>
    public static unsafe void Draw(in ShapeDraw item, float pixels)
    {
        var m = item.transform;
        Primitive(item.shape, &m, item.color.ToRaylib(), pixels, item.pattern == TexturePattern.Glow);
        if (item.pattern == TexturePattern.Stripes || (item.pattern == TexturePattern.Checker && item.shape != Shape.Box))
            Accent(item, Band, pixels);
        else if (item.pattern == TexturePattern.Checker)
            for (int i = 0; i < CheckerCells.Length; i++) Accent(item, CheckerCells[i], pixels);
    }

    static unsafe void Accent(in ShapeDraw item, in Matrix4x4 local, float pixels)
    {
        var m = local * item.transform;
        Primitive(item.shape, &m, item.accent.ToRaylib(), pixels, false);
    }

    static unsafe void Primitive(Shape shape, Matrix4x4* world, RlColor color, float pixels, bool glowing)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)world);
        switch (shape)
        {
            case Shape.Box: Quads(CubeFaces, color, glowing); break;
            case Shape.Sphere: RoundQuads(RoundMeshes.SphereQuads(Sides(pixels, RoundMeshes.MostSphereSides)), color, glowing); break;
            case Shape.Cylinder: Quads(RoundMeshes.CylinderQuads(Sides(pixels, RoundMeshes.MostCylinderSides)), color, glowing); break;
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Enough sides that the outline strays less than half a pixel from the round shape, up to most.</summary>
    static int Sides(float pixels, int most)
    {
        if (pixels <= 0.5f) return RoundMeshes.FewestSides;
        int n = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - 0.5f / pixels));
        return Math.Clamp(n, RoundMeshes.FewestSides, most);
    }

    /// <summary>
    /// A unit mesh's quads in one colour: shared corners make four vertices a face where triangles take six. The lit
    /// shader reads a glowing surface from the first texture coordinate.
    /// </summary>
    static void Quads(Vector3[] corners, RlColor color, bool glowing)
    {
        if (Rlgl.CheckRenderBatchLimit(corners.Length)) Batch.Overflowed();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(glowing ? 1f : 0f, 0f);
        // no normal of its own: the shader takes each face's from the screen
        Rlgl.Normal3f(0f, 0f, 0f);
        for (int i = 0; i < corners.Length; i++) Rlgl.Vertex3f(corners[i].X, corners[i].Y, corners[i].Z);
        Rlgl.End();
    }

    /// <summary>The unit sphere's quads, each corner with the normal out from the middle, which the batch turns with the shape.</summary>
    static void RoundQuads(Vector3[] corners, RlColor color, bool glowing)
    {
        if (Rlgl.CheckRenderBatchLimit(corners.Length)) Batch.Overflowed();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(glowing ? 1f : 0f, 0f);
        for (int i = 0; i < corners.Length; i++)
        {
            Rlgl.Normal3f(corners[i].X, corners[i].Y, corners[i].Z);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, corners[i].Z);
        }
        Rlgl.End();
    }

    static Vector3[] CubeQuads()
    {
        var corners = new Vector3[24];
        int n = 0;
        // each face counter-clockwise seen from outside: u then v round the face's outward axis
        for (int axis = 0; axis < 3; axis++)
            for (int sign = 1; sign >= -1; sign -= 2)
            {
                var normal = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * sign;
                var v = Axis((axis + 2) % 3);
                foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                    corners[n++] = (normal + u * a + v * b) * 0.5f;
            }
        return corners;
    }

    static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    static Matrix4x4[] CheckerOctants()
    {
        var cells = new Matrix4x4[4];
        int n = 0;
        for (int i = 0; i < 8; i++)
        {
            int sx = (i & 1) == 0 ? 1 : -1, sy = (i & 2) == 0 ? 1 : -1, sz = (i & 4) == 0 ? 1 : -1;
            if (sx * sy * sz < 0) continue;
            float h = 0.25f * Proud;
            cells[n++] = Matrix4x4.CreateScale(0.5f * Proud) * Matrix4x4.CreateTranslation(sx * h, sy * h, sz * h);
        }
        return cells;
    }
}
