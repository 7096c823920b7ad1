using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// The built-in bitmap font, its glyphs enlarged four times by pixel-art edge smoothing (two passes of
/// scale2x), so big text has bevelled corners and clean diagonals instead of blurred blocks, and a zero
/// no longer reads as a box. A tight copy cuts each glyph's quad to its ink and one texel round it: a glyph's cell is
/// mostly empty rows, and under a software renderer every pixel of a quad costs a texture sample and a blend.
/// </summary>
static unsafe class SmoothFont
{
    const int Scale = 4;
    // glyphs drawn from a straight left stem keep its corners square, so a D never reads as an O nor a 5 as an S
    const string SquareStems = "BDEFHKLMNPR5";
    // the small font slants its apostrophe, which reads as an accent once enlarged
    const char Apostrophe = '\'';

    /// <param name="tight">the same glyphs in quads no larger than their ink; the same pixels only where no mipmap
    /// reaches past that one texel, that is at the atlas's own size or larger</param>
    public static Font Load(out Font tight)
    {
        var small = GetFontDefault();
        var atlas = LoadImageFromTexture(small.Texture);
        var big = GenImageColor(atlas.Width * Scale, atlas.Height * Scale, new Color(255, 255, 255, 0));
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)small.GlyphCount, (nuint)sizeof(Rectangle));
        var glyphs = (GlyphInfo*)NativeMemory.Alloc((nuint)small.GlyphCount, (nuint)sizeof(GlyphInfo));
        var tightRecs = (Rectangle*)NativeMemory.Alloc((nuint)small.GlyphCount, (nuint)sizeof(Rectangle));
        var tightGlyphs = (GlyphInfo*)NativeMemory.Alloc((nuint)small.GlyphCount, (nuint)sizeof(GlyphInfo));
        for (int g = 0; g < small.GlyphCount; g++)
        {
            var r = small.Recs[g];
            char c = (char)small.Glyphs[g].Value;
            var ink = Enlarge(atlas, big, (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, SquareStems.Contains(c), c == Apostrophe);
            recs[g] = new Rectangle(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);
            glyphs[g] = small.Glyphs[g];
            glyphs[g].OffsetX *= Scale;
            glyphs[g].OffsetY *= Scale;
            glyphs[g].AdvanceX *= Scale;
            tightRecs[g] = new Rectangle(recs[g].X + ink.X, recs[g].Y + ink.Y, ink.Width, ink.Height);
            tightGlyphs[g] = glyphs[g];
            tightGlyphs[g].OffsetX += (int)ink.X;
            tightGlyphs[g].OffsetY += (int)ink.Y;
            // a glyph without its own advance moves on by its cell's width, which the cut no longer is
            if (tightGlyphs[g].AdvanceX == 0) tightGlyphs[g].AdvanceX = (int)recs[g].Width + glyphs[g].OffsetX;
        }
        UnloadImage(atlas);
        var texture = LoadTextureFromImage(big);
        UnloadImage(big);
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        tight = Enlarged(small, texture, tightRecs, tightGlyphs);
        return Enlarged(small, texture, recs, glyphs);
    }

    /// <summary>The built-in font's glyphs on the enlarged atlas, in these cells.</summary>
    static Font Enlarged(Font small, Texture2D texture, Rectangle* recs, GlyphInfo* glyphs) => new()
    {
        BaseSize = small.BaseSize * Scale,
        GlyphCount = small.GlyphCount,
        GlyphPadding = small.GlyphPadding * Scale,
        Texture = texture,
        Recs = recs,
        Glyphs = glyphs,
    };

    /// <summary>Frees what <see cref="Load"/> made; the built-in font it came from stays with Raylib.</summary>
    public static void Unload(Font font, Font tight)
    {
        UnloadTexture(font.Texture);
        NativeMemory.Free(font.Recs);
        NativeMemory.Free(font.Glyphs);
        NativeMemory.Free(tight.Recs);
        NativeMemory.Free(tight.Glyphs);
    }

    /// <returns>the inked part of the enlarged cell and a texel round it, within the cell; empty for a glyph without ink</returns>
    static Rectangle Enlarge(Image atlas, Image big, int x0, int y0, int w, int h, bool squareStem, bool upright)
    {
        var ink = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                ink[y * w + x] = GetImageColor(atlas, x0 + x, y0 + y).A > 127;
        if (upright) ink = Upright(ink, w, h);
        var twice = Scale2x(Scale2x(ink, w, h), w * 2, h * 2);
        int bw = w * Scale, bh = h * Scale;
        int left = bw, top = bh, right = -1, bottom = -1;
        for (int y = 0; y < bh; y++)
            for (int x = 0; x < bw; x++)
                if (squareStem && x < Scale ? ink[y / Scale * w] : twice[y * bw + x])
                {
                    ImageDrawPixel(ref big, x0 * Scale + x, y0 * Scale + y, Color.White);
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
        if (right < 0) return default;
        // the texel round the ink is what a magnified glyph's filtering blends its edge with
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(bw - 1, right + 1);
        bottom = Math.Min(bh - 1, bottom + 1);
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>The inked rows stood up as one straight stroke in the leftmost inked column.</summary>
    static bool[] Upright(bool[] ink, int w, int h)
    {
        int column = w;
        for (int i = 0; i < ink.Length; i++) if (ink[i]) column = Math.Min(column, i % w);
        var stroke = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (ink[y * w + x]) stroke[y * w + column] = true;
        return stroke;
    }

    /// <summary>Each pixel becomes four; a corner takes its two neighbours' value where they agree and differ from the other two.</summary>
    static bool[] Scale2x(bool[] src, int w, int h)
    {
        bool At(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && src[y * w + x];
        var dst = new bool[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool e = At(x, y), b = At(x, y - 1), d = At(x - 1, y), f = At(x + 1, y), hh = At(x, y + 1);
                bool straight = b != hh && d != f;
                int o = (2 * y) * (2 * w) + 2 * x;
                dst[o] = straight && d == b ? d : e;
                dst[o + 1] = straight && b == f ? f : e;
                dst[o + 2 * w] = straight && d == hh ? d : e;
                dst[o + 2 * w + 1] = straight && hh == f ? f : e;
            }
        return dst;
    }
}
