using System.Diagnostics;
using System.Globalization;
using LaneDash.Desktop.Rendering;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Plays a run's recorded draw lists back through the renderer with nothing else going on, so a bench
/// can tell the drawing's own cost from what the game adds around it.
/// </summary>
static class RawReplay
{
    // a bench run presents frames as fast as it can, so its frame budget says little about how many come;
    // the tape takes as many as the timing ring holds, and the OS only backs the part a run fills
    const int Shapes = 1 << 23, Texts = 1 << 18, UiItems = 1 << 21;

    public static DrawListTape NewTape() => new(RenderTimes.Capacity, Shapes, Texts, UiItems);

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
