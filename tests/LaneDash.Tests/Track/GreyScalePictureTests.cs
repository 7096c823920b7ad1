using LaneDash.Content.Gallery;
using static LaneDash.Tests.Track.GreyScaleTests;

namespace LaneDash.Tests.Track;

/// <summary>
/// The obstacles and pick-ups in a frame the desktop renderer drew, lit and shaded as a player sees it, in grey.
/// The gallery stands each kind on the track ahead of the runner and takes that frame in colour, in grey, and with
/// each kind and the gravel in a flat colour of its own, which says which pixels are whose.
/// </summary>
public class GreyScalePictureTests
{
    const string Shown = "kinds-on-the-track", InGrey = "kinds-in-grey", Marked = "kinds-marked";
    /// <summary>Fewer pixels than this and a kind is not in the picture to be judged.</summary>
    const int LeastPixels = 150;
    /// <summary>The cells of a kind's outline across and down.</summary>
    const int Cells = 12;
    /// <summary>Two kinds differ when their outlines' proportions or this share of their cells do.</summary>
    const double Unlike = 0.2;

    static readonly Lazy<Pictures> Taken = new(Take);

    sealed record Pictures(Png shown, Png grey, Png marked);

    static Pictures Take()
    {
        using var dir = new TempDirectory();
        var (exitCode, output) = DesktopProcess.Run("--gallery", dir.Path, "--shots", $"{Shown},{InGrey},{Marked}", "--data-dir", dir.File("data"));
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Png Read(string name) => Png.Decode(File.ReadAllBytes(Directory.GetFiles(dir.Path, $"*-{name}.png").Single()));
        var pictures = new Pictures(Read(Shown), Read(InGrey), Read(Marked));
        Assert.All(new[] { pictures.grey, pictures.marked }, p => Assert.Equal((pictures.shown.width, pictures.shown.height), (p.width, p.height)));
        return pictures;
    }

    /// <summary>Each channel of a flat colour as off, half or full, whatever the glow made of it.</summary>
    static int Code(int r, int g, int b)
    {
        static int Level(int v) => v < 110 ? 0 : v < 226 ? 1 : 2;
        return Level(r) * 9 + Level(g) * 3 + Level(b);
    }

    static int Code(uint p) => Code((int)(p >> 16 & 255), (int)(p >> 8 & 255), (int)(p & 255));

    static double Grey(uint p) => Luminance((byte)(p >> 16), (byte)(p >> 8), (byte)p);

    /// <summary>Within one step of the sRGB scale, as rounding to it leaves a luminance.</summary>
    const double LuminanceStep = 0.01;

    /// <summary>The pixels wholly of that flat colour: it and its eight neighbours, so no edge half of something else.</summary>
    static List<int> PixelsOf(Png marked, Color marker)
    {
        int code = Code(marker.r, marker.g, marker.b), w = marked.width, h = marked.height;
        var found = new List<int>();
        for (int y = 1; y < h - 1; y++)
            for (int x = 1; x < w - 1; x++)
            {
                bool whole = true;
                for (int dy = -1; dy <= 1 && whole; dy++)
                    for (int dx = -1; dx <= 1 && whole; dx++)
                        whole = Code(marked.pixels[(y + dy) * w + x + dx]) == code;
                if (whole) found.Add(y * w + x);
            }
        return found;
    }

    /// <summary>A cell of a kind's outline: mostly not the kind, mostly the kind in a grey near the gravel's, or mostly standing out.</summary>
    enum Cell { Empty, Faint, StandingOut }

    sealed record Judged(string kind, int pixels, double track, double standingOut, Cell[] outline, double proportion);

    /// <summary>A stood model's pixels against the gravel round it, in the grey frame.</summary>
    static Judged Judge(Pictures p, KindsStage.Stood what)
    {
        int w = p.marked.width;
        var mine = PixelsOf(p.marked, what.marker);
        Assert.True(mine.Count >= LeastPixels, $"{what.kind} ({what.marker}): {mine.Count} pixels in the picture");
        int left = mine.Min(i => i % w), right = mine.Max(i => i % w), top = mine.Min(i => i / w), bottom = mine.Max(i => i / w);
        int bw = right - left + 1, bh = bottom - top + 1, margin = Math.Max(bw, bh) / 2;
        var gravel = PixelsOf(p.marked, KindsStage.TrackMarker)
            .Where(i => i % w >= left - margin && i % w <= right + margin && i / w >= top - margin && i / w <= bottom + margin)
            .Select(i => Grey(p.grey.pixels[i])).Order().ToList();
        Assert.True(gravel.Count >= LeastPixels, $"{what.kind}: {gravel.Count} pixels of gravel round it");
        double track = gravel[gravel.Count / 2];
        var standing = mine.Where(i => Contrast(Grey(p.grey.pixels[i]), track) >= LeastContrast).ToHashSet();

        var outline = new Cell[Cells * Cells];
        var counts = new int[Cells * Cells];
        var on = new int[Cells * Cells];
        foreach (int i in mine)
        {
            int cell = (i / w - top) * Cells / bh * Cells + (i % w - left) * Cells / bw;
            counts[cell]++;
            if (standing.Contains(i)) on[cell]++;
        }
        int cellPixels = bw * bh / (Cells * Cells);
        for (int c = 0; c < outline.Length; c++)
            outline[c] = counts[c] * 2 <= cellPixels ? Cell.Empty : on[c] * 2 > counts[c] ? Cell.StandingOut : Cell.Faint;
        return new Judged(what.kind, mine.Count, track, standing.Count / (double)mine.Count, outline, bw / (double)bh);
    }

    [NeedsDisplayFact]
    public void The_grey_frame_is_the_colour_frame_seen_as_luminance()
    {
        var (shown, grey) = (Taken.Value.shown, Taken.Value.grey);
        for (int i = 0; i < shown.pixels.Length; i++)
        {
            uint g = grey.pixels[i];
            Assert.True((g >> 16 & 255) == (g & 255) && (g >> 8 & 255) == (g & 255), $"pixel {i} of the grey frame is coloured: {g:X6}");
            Assert.True(Math.Abs(Grey(g) - Grey(shown.pixels[i])) <= LuminanceStep,
                $"pixel {i}: {Grey(g):0.000} in the grey frame, {Grey(shown.pixels[i]):0.000} for {shown.pixels[i]:X6} in the colour frame");
        }
    }

    static string Label(KindsStage.Stood s) => $"{s.kind} in lane {s.lane}";

    public static TheoryData<string> Stood => new(KindsStage.All.Select(Label));

    [NeedsDisplayTheory]
    [MemberData(nameof(Stood))]
    public void Each_kind_stands_out_from_the_gravel_round_it_in_a_lit_frame_turned_grey(string stood)
    {
        var what = KindsStage.All.Single(s => Label(s) == stood);
        var judged = Judge(Taken.Value, what);
        Assert.True(judged.standingOut >= LeastStandingOut,
            $"{stood}: only {judged.standingOut:P0} of its {judged.pixels} pixels have {LeastContrast}:1 against the gravel's grey {judged.track:0.000}");
    }

    [NeedsDisplayFact]
    public void No_two_kinds_share_an_outline_in_a_lit_frame_turned_grey()
    {
        var kinds = KindsStage.All.DistinctBy(s => s.kind).Select(s => Judge(Taken.Value, s)).ToList();
        foreach (var a in kinds)
            foreach (var b in kinds.Where(b => string.CompareOrdinal(b.kind, a.kind) > 0))
            {
                double proportions = Math.Abs(a.proportion - b.proportion) / Math.Max(a.proportion, b.proportion);
                double cells = a.outline.Zip(b.outline).Count(c => c.First != c.Second) / (double)a.outline.Length;
                Assert.True(proportions > Unlike || cells >= Unlike,
                    $"{a.kind} and {b.kind} look alike in grey: proportions {a.proportion:0.00} and {b.proportion:0.00}, {cells:P0} of their cells differ");
            }
    }
}
