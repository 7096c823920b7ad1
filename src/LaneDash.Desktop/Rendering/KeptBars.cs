using Raylib_cs;
using System.Runtime.InteropServices;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Tells the backdrop when the bars it painted are still in the window's back buffer, so it can leave them be.
/// A software renderer's swap copies the back buffer out and keeps it, and there the bars are a large share of a
/// wide window's pixels; other drivers may hand back any buffer. So the bars are painted for a few frames after
/// each change of layout, one for every buffer a swap chain may take turns with, then a few of their pixels are
/// read back at the start of each frame: while they match what was painted the bars are left as they are, and the
/// first time they do not, the bars are painted every frame until the layout changes.
/// </summary>
sealed unsafe class KeptBars
{
    const int PaintedFirst = 3, MostSamples = 8;
    const uint Rgba = 0x1908, UnsignedByte = 0x1401;

    [DllImport("libGL.so.1")]
    static extern void glReadPixels(int x, int y, int width, int height, uint format, uint type, uint* pixels);

    // GL rows, counted from the bottom
    readonly (int x, int y)[] samples = new (int, int)[MostSamples];
    readonly uint[] painted = new uint[MostSamples];
    int sampleCount, paintedFrames;
    bool lost;

    /// <summary>New bars: painted every frame until they are seen to stay.</summary>
    public void Reset(ReadOnlySpan<PixelRect> bars, int windowHeight)
    {
        sampleCount = paintedFrames = 0;
        // reading the buffer back is only worth it, and only wired, where the renderer is likely to be software
        lost = !OperatingSystem.IsLinux();
        foreach (var bar in bars)
        {
            if (bar.w <= 0 || bar.h <= 0) continue;
            Sample(bar.x + bar.w / 4, bar.y + bar.h / 4, windowHeight);
            Sample(bar.x + bar.w * 3 / 4, bar.y + bar.h * 3 / 4, windowHeight);
        }
    }

    void Sample(int x, int y, int windowHeight) => samples[sampleCount++] = (x, windowHeight - 1 - y);

    /// <summary>At the start of a frame: true when the bars are there from before and need no painting.</summary>
    public bool StillThere()
    {
        if (lost || paintedFrames < PaintedFirst) return false;
        for (int i = 0; i < sampleCount; i++)
        {
            if (Read(i) == painted[i]) continue;
            lost = true;
            return false;
        }
        return true;
    }

    /// <summary>After the bars were painted into this frame's buffer.</summary>
    public void Painted()
    {
        if (lost || ++paintedFrames != PaintedFirst) return;
        Batch.Flush();
        for (int i = 0; i < sampleCount; i++) painted[i] = Read(i);
    }

    uint Read(int i)
    {
        uint pixel;
        glReadPixels(samples[i].x, samples[i].y, 1, 1, Rgba, UnsignedByte, &pixel);
        return pixel;
    }
}
