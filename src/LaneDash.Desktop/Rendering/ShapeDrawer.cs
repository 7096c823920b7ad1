using System.Numerics;
using LaneDash.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Puts unit primitives through the immediate-mode batch under each item's world matrix. Patterns are
/// approximated with extra accent primitives: stripes as a band round the middle, checker as four
/// octant boxes that show a 2 x 2 checker on every box face.
/// </summary>
static class ShapeDrawer
{
    const int SphereRings = 8, SphereSlices = 14, CylinderSlices = 16;
    // accent pieces stand just proud of the surface so they never fight it for depth
    const float Proud = 1.02f;

    static readonly Matrix4x4 Band = Matrix4x4.CreateScale(Proud, 0.34f, Proud);
    static readonly Matrix4x4[] CheckerCells = CheckerOctants();

    public static unsafe void Draw(in ShapeDraw item)
    {
        var m = item.transform;
        Primitive(item.shape, &m, item.color.ToRaylib());
        if (item.pattern == TexturePattern.Stripes || (item.pattern == TexturePattern.Checker && item.shape != Shape.Box))
            Accent(item, Band);
        else if (item.pattern == TexturePattern.Checker)
            for (int i = 0; i < CheckerCells.Length; i++) Accent(item, CheckerCells[i]);
    }

    static unsafe void Accent(in ShapeDraw item, in Matrix4x4 local)
    {
        var m = local * item.transform;
        Primitive(item.shape, &m, item.accent.ToRaylib());
    }

    static unsafe void Primitive(Shape shape, Matrix4x4* world, RlColor color)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)world);
        switch (shape)
        {
            case Shape.Box: DrawCube(Vector3.Zero, 1f, 1f, 1f, color); break;
            case Shape.Sphere: DrawSphereEx(Vector3.Zero, 0.5f, SphereRings, SphereSlices, color); break;
            case Shape.Cylinder: DrawCylinder(new Vector3(0f, -0.5f, 0f), 0.5f, 0.5f, 1f, CylinderSlices, color); break;
        }
        Rlgl.PopMatrix();
    }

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
