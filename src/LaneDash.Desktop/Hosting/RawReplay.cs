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
    // the last half minute or so of a run's frames is plenty for a median, and a ten-minute bench then holds
    // no more memory than a short one; a run whose frames are bigger keeps fewer of them
    const int Frames = 2048, Shapes = 1 << 19, Texts = 1 << 16, UiItems = 1 << 17;

    public static DrawListTape NewTape() => new(Frames, Shapes, Texts, UiItems);

    /// <summary>Replays the tape, one presented frame per recorded frame, and compares with the same frames of the game's own.</summary>
    public static string Run(DrawListTape tape, FrameRenderer renderer, RenderTimes game)
    {
        if (tape.dropped > 0) Log.Line($"The replay holds the last {tape.count} frames of the run");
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
        float ratio = rawMedian > 0f ? game.Quantile(0.5, tape.count) / rawMedian : 0f;
        return string.Create(CultureInfo.InvariantCulture, $"raw_ms_median={rawMedian:F2} render_ratio={ratio:F2}");
    }
}
