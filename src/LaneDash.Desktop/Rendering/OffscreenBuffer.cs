using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// An offscreen colour and depth buffer, drawn into like the window and copied into it, part or all, stretched
/// with a bilinear filter or, for a buffer only ever copied pixel for pixel or by a whole factor, none. Rebuilt only
/// when its size changes.
/// </summary>
sealed class OffscreenBuffer(bool stretched = true) : IDisposable
{
    // a software renderer reads one texel a pixel instead of four, for the same picture when nothing is scaled
    TextureFilter filter = stretched ? TextureFilter.Bilinear : TextureFilter.Point;
    RenderTexture2D target;
    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Makes the buffer this size; true when it was rebuilt, its old contents gone.</summary>
    public bool Resize(int w, int h)
    {
        if (w == width && h == height) return false;
        Release();
        target = LoadRenderTexture(w, h);
        SetTextureFilter(target.Texture, filter);
        (width, height) = (w, h);
        return true;
    }

    /// <summary>Copies by the nearest texel: for a stretch by a whole factor each one fills a square of pixels as it is.</summary>
    public void PointSampled(bool point)
    {
        var wanted = point || !stretched ? TextureFilter.Point : TextureFilter.Bilinear;
        if (wanted == filter) return;
        filter = wanted;
        if (width > 0) SetTextureFilter(target.Texture, filter);
    }

    public void Begin()
    {
        Batch.Flush();
        BeginTextureMode(target);
    }

    public static void End()
    {
        Batch.Flush();
        EndTextureMode();
    }

    /// <summary>
    /// Copies a rectangle of the buffer (rows from the top) over one of the window as it is, with no blending:
    /// what was drawn into it is opaque, shadows and all.
    /// </summary>
    public void Copy(in PixelRect from, in PixelRect to)
    {
        Batch.Flush();
        Rlgl.DisableColorBlend();
        // GL keeps the buffer bottom row first
        DrawTexturePro(target.Texture, new Rectangle(from.x, height - from.y - from.h, from.w, -from.h),
            new Rectangle(to.x, to.y, to.w, to.h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Batch.Flush();
        Rlgl.EnableColorBlend();
    }

    void Release()
    {
        if (width > 0) UnloadRenderTexture(target);
        width = height = 0;
    }

    public void Dispose() => Release();
}
