using LaneDash.Content;
using LaneDash.Desktop.Rendering;

namespace LaneDash.Tests.Desktop;

public class CanvasOrderTests
{
    // places on a canvas: three apart, and a wide one over both B and C
    static readonly RectF A = new(0f, 0f, 10f, 10f), B = new(100f, 0f, 10f, 10f), C = new(200f, 0f, 10f, 10f),
        BC = new(100f, 0f, 110f, 10f);

    // one letter an item: a plain shape, a text, or nothing drawn
    public static TheoryData<string, string, RectF[], int[]> Canvases => new()
    {
        // panels with their captions: every panel first, then every caption, two runs instead of six
        { "captions on panels apart", "PTPTPT", [A, A, B, B, C, C], [0, 2, 4, 1, 3, 5] },
        // a text under a panel under a text stays so, whatever it costs
        { "stacked on one place", "TPT", [A, A, A], [0, 1, 2] },
        // the panel over the waiting caption holds back the panel laid over it, though that one clears the caption
        { "a held panel holds what lies on it", "PTPP", [A, B, BC, C], [0, 1, 2, 3] },
        { "what draws nothing is left out", "PNTN", [A, A, A, A], [0, 2] },
        { "a text first starts the first run", "TPTP", [A, B, C, C], [0, 2, 1, 3] },
    };

    [Theory]
    [MemberData(nameof(Canvases))]
    public void Items_join_runs_of_one_shading_without_changing_what_lies_over_what(string canvas, string items, RectF[] bounds, int[] expected)
    {
        var shading = items.Select(c => c switch { 'P' => Shading.Plain, 'T' => Shading.Textured, _ => Shading.None }).ToArray();
        int n = shading.Length;
        var order = new int[n];
        int count = CanvasOrder.Arrange(bounds, shading, order, new int[n], new bool[n]);
        Assert.True(expected.AsSpan().SequenceEqual(order.AsSpan(0, count)), $"{canvas}: drawn as {string.Join(",", order[..count])}");
    }
}

public class CanvasShadingPictureTests
{
    /// <summary>The splash's title, a text, goes on after its sun, a plain shape, though the two take different shaders.</summary>
    [NeedsDisplayFact]
    public void The_splash_title_lies_over_its_sun()
    {
        using var dir = new TempDirectory();
        var (exitCode, output) = DesktopProcess.Run("--gallery", dir.Path, "--shots", "splash", "--data-dir", dir.File("data"));
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var png = Png.Decode(File.ReadAllBytes(Directory.GetFiles(dir.Path, "*-splash.png").Single()));
        uint sun = Rgb(ScreenPalette.Quiet.fill), title = Rgb(ScreenPalette.Title);
        int sunPixels = 0, titleOnSun = 0;
        for (int y = 0; y < png.height; y++)
        {
            // the disc's span on this row, between its outermost pixels
            int left = -1, right = -1;
            for (int x = 0; x < png.width; x++)
                if ((png.pixels[y * png.width + x] & 0xFFFFFF) == sun)
                {
                    if (left < 0) left = x;
                    right = x;
                    sunPixels++;
                }
            for (int x = left + 1; x < right; x++)
                if ((png.pixels[y * png.width + x] & 0xFFFFFF) == title) titleOnSun++;
        }
        Assert.True(sunPixels > 1000, $"only {sunPixels} pixels of the sun");
        Assert.True(titleOnSun > 1000, $"only {titleOnSun} pixels of the title over the sun");
    }

    static uint Rgb(Color c) => (uint)(c.r << 16 | c.g << 8 | c.b);
}
