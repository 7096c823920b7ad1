using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Puts unit primitives through the immediate-mode batch under each item's world matrix, each face or corner
/// already in its colour under the sun. Round shapes get as many sides as their size on screen needs. Patterns are approximated with extra accent primitives:
/// stripes as a band round the middle, checker as four octant boxes that show a 2 x 2 checker on every box face.
/// </summary>
static class ShapeDrawer
{
    // accent pieces stand just proud of the surface so they never fight it for depth
    const float Proud = 1.02f;

    static readonly Matrix4x4 Band = Matrix4x4.CreateScale(Proud, 0.34f, Proud);
    static readonly Matrix4x4[] CheckerCells = CheckerOctants();

    /// <param name="pixels">the radius of the shape's bounding sphere on screen</param>
    public static unsafe void Draw(in ShapeDraw item, float pixels, in FogCut fog)
    {
        var m = item.transform;
        Primitive(item.shape, &m, item.color.ToRaylib(), pixels, item.pattern == TexturePattern.Glow, fog);
        if (item.pattern == TexturePattern.Stripes || (item.pattern == TexturePattern.Checker && item.shape != Shape.Box))
            Accent(item, Band, pixels, fog);
        else if (item.pattern == TexturePattern.Checker)
            for (int i = 0; i < CheckerCells.Length; i++) Accent(item, CheckerCells[i], pixels, fog);
    }

    static unsafe void Accent(in ShapeDraw item, in Matrix4x4 local, float pixels, in FogCut fog)
    {
        var m = local * item.transform;
        Primitive(item.shape, &m, item.accent.ToRaylib(), pixels, false, fog);
    }

    static unsafe void Primitive(Shape shape, Matrix4x4* world, RlColor color, float pixels, bool glowing, in FogCut fog)
    {
        var mesh = shape switch
        {
            Shape.Sphere => RoundMeshes.SphereQuads(Sides(pixels, RoundMeshes.MostSphereSides)),
            Shape.Cylinder => RoundMeshes.CylinderQuads(Sides(pixels, RoundMeshes.MostCylinderSides)),
            _ => UnitMesh.Cube,
        };
        var light = new Sunlit(*world, color, glowing);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)world);
        bool sorted = Eye(*world, out var eye);
        if (mesh.Flat) Faces(mesh, light, *world, fog, sorted, eye);
        else Corners(mesh, light, sorted, eye);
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
    /// A flat mesh's faces that the camera sees, each in its colour under the sun: shared corners make four vertices
    /// a face where triangles take six. Faces across where the fog starts or ends go as the pieces it cuts them into.
    /// </summary>
    static void Faces(UnitMesh mesh, in Sunlit light, in Matrix4x4 world, in FogCut fog, bool sorted, Vector3 eye)
    {
        var corners = mesh.corners;
        var normals = mesh.normals;
        bool cut = fog.Spans(world, out var placed);
        var fans = new Fans();
        if (Rlgl.CheckRenderBatchLimit(corners.Length)) Batch.Overflowed();
        Rlgl.Begin(DrawMode.Quads);
        for (int q = 0; q < normals.Length; q++)
        {
            var face = corners.AsSpan(q * 4, 4);
            if (sorted && Away(mesh, q, eye)) continue;
            var color = light.On(normals[q]);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            if (cut) fog.Cut(face, placed, ref fans);
            else foreach (var corner in face) Vertex(corner);
        }
        Rlgl.End();
    }

    /// <summary>A quad turned away would be culled anyway, after its vertices had cost their share.</summary>
    static bool Away(UnitMesh mesh, int quad, Vector3 eye) => Vector3.Dot(mesh.faces[quad], eye - mesh.corners[quad * 4]) <= 0f;

    /// <summary>
    /// The camera in the primitive's own coordinates, where it tells the faces turned away; a mirrored primitive's
    /// faces wind the other way round, so the renderer's own culling has the say there.
    /// </summary>
    static bool Eye(in Matrix4x4 world, out Vector3 eye)
    {
        eye = default;
        if (world.GetDeterminant() <= 0f || !Matrix4x4.Invert(world, out var inverse)) return false;
        eye = inverse.Translation;
        return true;
    }

    /// <summary>A round mesh's quads, each corner in its colour under the sun, so the shape shades smoothly.</summary>
    static void Corners(UnitMesh mesh, in Sunlit light, bool sorted, Vector3 eye)
    {
        var corners = mesh.corners;
        if (Rlgl.CheckRenderBatchLimit(corners.Length)) Batch.Overflowed();
        Rlgl.Begin(DrawMode.Quads);
        for (int q = 0; q < mesh.faces.Length; q++)
        {
            if (sorted && Away(mesh, q, eye)) continue;
            for (int c = q * 4; c < q * 4 + 4; c++)
            {
                var color = light.On(mesh.normals[c]);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Vertex(corners[c]);
            }
        }
        Rlgl.End();
    }

    struct Fans : IPolygonSink
    {
        public readonly void Add(ReadOnlySpan<Vector3> polygon)
        {
            // a fan of quads sends at most twice the polygon's corners
            if (Rlgl.CheckRenderBatchLimit(2 * polygon.Length)) Batch.Overflowed();
            Fan(polygon);
        }
    }

    /// <summary>A convex polygon as quads of two neighbouring fan triangles, the last folded when they are odd.</summary>
    static void Fan(ReadOnlySpan<Vector3> polygon)
    {
        for (int i = 1; i + 1 < polygon.Length; i += 2)
        {
            Vertex(polygon[0]);
            Vertex(polygon[i]);
            Vertex(polygon[i + 1]);
            Vertex(polygon[Math.Min(i + 2, polygon.Length - 1)]);
        }
    }

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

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
