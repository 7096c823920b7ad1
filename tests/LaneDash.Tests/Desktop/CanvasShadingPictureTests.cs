/*
 * Runs the game's gallery in a process of its own, reads back the splash picture and counts pixels
 * by exact colour. Were the sun drawn last, it would cover the title and leave hardly any title
 * pixels between its edges.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Desktop;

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
            // Strictly between the edges: with left 100 and right 300, x runs from 101 to 299. A
            // row without sun keeps both at -1, so the loop ends at once.
            for (int x = left + 1; x < right; x++)
                if ((png.pixels[y * png.width + x] & 0xFFFFFF) == title) titleOnSun++;
        }
        Assert.True(sunPixels > 1000, $"only {sunPixels} pixels of the sun");
        Assert.True(titleOnSun > 1000, $"only {titleOnSun} pixels of the title over the sun");
    }

    /// <summary>
    /// Red goes in the high byte and blue in the low one, to match the decoded pixels once the mask
    /// has dropped their top byte.
    /// </summary>
    static uint Rgb(Color c) => (uint)(c.r << 16 | c.g << 8 | c.b);
}
