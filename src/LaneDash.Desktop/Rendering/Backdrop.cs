using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Fills what the portrait picture leaves of a wider or taller window with a calm landscape of the game's own
/// colours: a sky fading to a soft horizon over rolling green hills, and the controls as a small hint where there
/// is room. Flat shapes only, never over the picture. Painted once for each window and picture size, then copied,
/// and only while the window's buffer does not keep the copy: under a software renderer its layered shapes cost as
/// much as the scene when redrawn every frame, and even the copy costs more than the picture's own clearing.
/// </summary>
sealed class Backdrop : IDisposable
{
    // the game's sky, dimmed so the picture stays the brightest thing on screen
    static readonly RlColor SkyTop = new(58, 96, 140, 255), SkyLow = new(150, 196, 226, 255);
    static readonly RlColor HillFar = new(104, 150, 96, 255), HillNear = new(74, 122, 70, 255), Ground = new(46, 84, 48, 255);
    const float Horizon = 0.58f, HintSmallest = 12f;

    static readonly string[] Hint = ["Left / Right: change lane", "Up: jump   Down: slide", "Space: power   P: pause"];

    readonly TextCache texts;
    readonly OffscreenBuffer painted = new(stretched: false);
    readonly KeptBars kept = new();
    PixelRect paintedAround;

    public Backdrop(Font font) => texts = new TextCache(font);

    /// <summary>Fills the bars round the picture, every pixel of them.</summary>
    public void Draw(in PixelRect picture, int windowWidth, int windowHeight)
    {
        var left = new PixelRect(0, 0, picture.x, windowHeight);
        var right = new PixelRect(picture.x + picture.w, 0, windowWidth - picture.x - picture.w, windowHeight);
        var top = new PixelRect(picture.x, 0, picture.w, picture.y);
        var bottom = new PixelRect(picture.x, picture.y + picture.h, picture.w, windowHeight - picture.y - picture.h);
        if (left.w <= 0 && top.h <= 0 && right.w <= 0 && bottom.h <= 0) return;
        if (painted.Resize(windowWidth, windowHeight) || paintedAround != picture)
        {
            painted.Begin();
            Landscape(windowWidth, windowHeight);
            var widest = left.w >= right.w ? left : right;
            if (widest.w > 0) Controls(widest);
            OffscreenBuffer.End();
            paintedAround = picture;
            kept.Reset([left, right, top, bottom], windowHeight);
        }
        if (kept.StillThere()) return;
        Show(left);
        Show(right);
        Show(top);
        Show(bottom);
        kept.Painted();
    }

    void Show(in PixelRect bar)
    {
        if (bar.w > 0 && bar.h > 0) painted.Copy(bar, bar);
    }

    /// <summary>One landscape across the whole window; only the bars of it are ever shown.</summary>
    static void Landscape(int width, int height)
    {
        int horizon = (int)(height * Horizon);
        DrawRectangleGradientV(0, 0, width, horizon, SkyTop, SkyLow);
        DrawRectangle(0, horizon, width, height - horizon, Ground);
        for (int i = 0; i < 6; i++)
        {
            float x = width * (i + 0.5f) / 6f, r = height * (0.34f + 0.07f * (i % 3));
            DrawCircleV(new Vector2(x, horizon + r * 0.82f), r, i % 2 == 0 ? HillFar : HillNear);
        }
    }

    void Controls(in PixelRect bar)
    {
        float pixels = MathF.Min(24f, bar.w / 16f);
        if (pixels < HintSmallest) return;
        float y = bar.y + bar.h - pixels * 1.6f * (Hint.Length + 1);
        for (int i = 0; i < Hint.Length; i++, y += pixels * 1.6f)
        {
            var size = texts.Measure(i, Hint[i], pixels);
            if (size.X > bar.w - 2f * pixels) continue;
            texts.Draw(i, new Vector2(bar.x + (bar.w - size.X) / 2f, y), new RlColor(235, 242, 250, 220));
        }
    }

    public void Dispose() => painted.Dispose();
}
