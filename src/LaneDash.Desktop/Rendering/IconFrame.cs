using System.Numerics;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Drawing helpers in an icon's own square: coordinates run -0.5..0.5 across it with y down, and each
/// colour is the icon's own shade multiplied by the image's tint.
/// </summary>
readonly struct IconFrame
{
    const int Segments = 24;

    readonly Vector2 centre;
    readonly float size;
    readonly Color tint;

    public IconFrame(in RectF rect, Color tint)
    {
        centre = rect.center;
        size = MathF.Min(rect.w, rect.h);
        this.tint = tint;
    }

    public Vector2 P(float x, float y) => centre + new Vector2(x, y) * size;

    Raylib_cs.Color Shade(uint rgb) => (Color.Hex(rgb) * tint).ToRaylib();

    public void Circle(float x, float y, float r, uint rgb) => DrawCircleV(P(x, y), r * size, Shade(rgb));

    public void Box(float x, float y, float w, float h, uint rgb) =>
        DrawRectangleRec(new Raylib_cs.Rectangle(P(x - w / 2, y - h / 2), w * size, h * size), Shade(rgb));

    public void RoundBox(float x, float y, float w, float h, uint rgb) =>
        DrawRectangleRounded(new Raylib_cs.Rectangle(P(x - w / 2, y - h / 2), w * size, h * size), 0.4f, 6, Shade(rgb));

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, uint rgb) =>
        DrawTriangle(P(ax, ay), P(bx, by), P(cx, cy), Shade(rgb));

    /// <summary>Angles in degrees, 0 pointing right and growing clockwise on screen.</summary>
    public void Ring(float x, float y, float inner, float outer, float from, float to, uint rgb) =>
        DrawRing(P(x, y), inner * size, outer * size, from, to, Segments, Shade(rgb));

    public void Pie(float x, float y, float r, float from, float to, uint rgb) =>
        DrawCircleSector(P(x, y), r * size, from, to, Segments, Shade(rgb));

    public void Line(float ax, float ay, float bx, float by, float thickness, uint rgb) =>
        DrawLineEx(P(ax, ay), P(bx, by), thickness * size, Shade(rgb));

    /// <summary>A bar through the centre, turned by <paramref name="degrees"/>.</summary>
    public void Spoke(float w, float h, float degrees, uint rgb) =>
        DrawRectanglePro(new Raylib_cs.Rectangle(centre, w * size, h * size), new Vector2(w, h) * size * 0.5f, degrees, Shade(rgb));

    public float pixels => size;
}
