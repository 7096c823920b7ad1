/*
 * Colour arithmetic on immutable byte channels; results are new values whose fractions are cut
 * off, not rounded.
 */
namespace LaneDash.Engine;

/// <summary>An RGBA colour in bytes.</summary>
public readonly record struct Color(byte r, byte g, byte b, byte a = 255)
{
    /// <summary>
    /// Each cast keeps eight bits, so bits above 0xFFFFFF are ignored: 0x87CEEB gives 135, 206,
    /// 235.
    /// </summary>
    public static Color Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public Color WithAlpha(byte alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Dividing by 255 makes White neutral; 128 times 128 gives 64.
    /// </summary>
    public static Color operator *(Color x, Color y) =>
        new((byte)(x.r * y.r / 255), (byte)(x.g * y.g / 255), (byte)(x.b * y.b / 255), (byte)(x.a * y.a / 255));

    /// <summary>
    /// Clamps before the cast, so 200 scaled by 1.5 gives 255; alpha is kept.
    /// </summary>
    public Color Scaled(float k) =>
        new((byte)Math.Clamp(r * k, 0, 255), (byte)Math.Clamp(g * k, 0, 255), (byte)Math.Clamp(b * k, 0, 255), a);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Beyond this range a channel could leave 0 to 255 and break the byte casts.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(x.r + (y.r - x.r) * t), (byte)(x.g + (y.g - x.g) * t),
                   (byte)(x.b + (y.b - x.b) * t), (byte)(x.a + (y.a - x.a) * t));
    }

    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
}
