using System.Diagnostics;
using System.Globalization;
using LaneDash.Desktop.Rendering;
using LaneDash.Platform;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Plays a run's recorded draw lists back through the renderer with nothing else going on, so a bench
/// can tell the drawing's own cost from what the game adds around it.
/// </summary>
static class RawReplay
{
    // room for a busy frame on average; the OS only backs the part a run fills
    const int ShapesPerFrame = 1024, TextsPerFrame = 8, UiPerFrame = 64;
    const int MostShapes = 1 << 22;

    /// <summary>A tape for every frame of a run of that many frames (negative: until the game quits).</summary>
    public static DrawListTape NewTape(long frameBudget)
    {
        int frames = frameBudget >= 0 ? (int)Math.Min(frameBudget + 1, RenderTimes.Capacity) : RenderTimes.Capacity;
        int shapes = (int)Math.Min((long)frames * ShapesPerFrame, MostShapes);
        return new DrawListTape(frames, shapes, frames * TextsPerFrame, frames * UiPerFrame);
    }

    /// <summary>Replays the tape, one presented frame per recorded frame, and compares with the game's own frames.</summary>
    public static string Run(DrawListTape tape, FrameRenderer renderer, RenderTimes game)
    {
        if (tape.full) Log.Line($"The replay holds only the first {tape.count} frames of the run");
        var list = new DrawList();
        var raw = new RenderTimes();
        for (int i = 0; i < tape.count && !WindowShouldClose(); i++)
        {
            tape.Play(i, list);
            long start = Stopwatch.GetTimestamp();
            BeginDrawing();
            renderer.Draw(list);
            EndDrawing();
            raw.Add(start);
        }
        float rawMedian = raw.Quantile(0.5);
        float ratio = rawMedian > 0f ? game.Quantile(0.5) / rawMedian : 0f;
        return string.Create(CultureInfo.InvariantCulture, $"raw_ms_median={rawMedian:F2} render_ratio={ratio:F2}");
    }
}
