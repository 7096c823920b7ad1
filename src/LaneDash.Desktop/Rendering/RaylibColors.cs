/*
 * Converts engine colours to Raylib's by copying all four channels unchanged, alpha included.
 */
using RlColor = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

static class RaylibColors
{
    public static RlColor ToRaylib(this LaneDash.Engine.Color c) => new(c.r, c.g, c.b, c.a);
}
