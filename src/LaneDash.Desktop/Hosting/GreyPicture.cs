/*
 * Rewrites the image in place, pixel by pixel: Linear undoes each channel's sRGB curve, the
 * weighted sum is taken in linear light, and Encoded applies the curve again.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>A picture as someone who sees no colour sees it: each pixel the grey of its colour's luminance.</summary>
static class GreyPicture
{
    public static void Turn(ref Image image)
    {
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = GetImageColor(image, x, y);
                // The weights add up to 1, so greys keep their value; pure red (255, 0, 0) becomes
                // 127.
                byte grey = Encoded(0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B));
                ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(grey, grey, grey, c.A));
            }
    }

    /// <summary>
    /// Bytes 0 to 10 take the curve's straight part near black, the rest the power part.
    /// </summary>
    static double Linear(byte v) => v / 255.0 <= 0.04045 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4);

    static byte Encoded(double linear)
    {
        double v = linear <= 0.0031308 ? linear * 12.92 : 1.055 * Math.Pow(linear, 1 / 2.4) - 0.055;
        return (byte)Math.Clamp(Math.Round(v * 255.0), 0, 255);
    }
}
