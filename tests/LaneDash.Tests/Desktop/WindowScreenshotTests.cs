using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json;

namespace LaneDash.Tests.Desktop;

public class WindowScreenshotTests
{
    const int Width = 540, Height = 960;

    [NeedsDisplayFact]
    public void Window_run_ends_cleanly_and_saves_a_drawn_frame_of_the_window_size()
    {
        using var dir = new TempDirectory();
        string shot = dir.File("s.png"), report = dir.File("r.json");

        var (exitCode, output) = DesktopProcess.Run("--frames", "90", "--window", $"{Width}x{Height}",
            "--screenshot", shot, "--data-dir", dir.Path, "--report", report);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        // a quiet terminal: at most the one line about a missing sound card, none of the sound system's own
        var printed = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(printed.Length == 0 || printed is ["Audio device unavailable; running silent"], output);
        var r = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        // The report must count exactly the frames asked for, so a run that stopped early fails
        // even with exit code 0.
        Assert.Equal(90, r.GetProperty("frames").GetInt64());
        Assert.Equal(0, r.GetProperty("exceptions").GetArrayLength());

        var png = Png.Decode(File.ReadAllBytes(shot));
        Assert.Equal((Width, Height), (png.width, png.height));
        // a drawn scene has several surfaces, none of which fills nearly the whole window as a cleared screen would
        var (distinct, commonestShare) = png.ColourSpread();
        Assert.True(distinct >= 4, $"only {distinct} colours in the screenshot");
        Assert.True(commonestShare < 0.8, $"one colour covers {commonestShare:P0} of the screenshot");
    }

    [NeedsDisplayFact]
    public void The_game_measures_its_labels_as_the_window_font_draws_them()
    {
        using var dir = new TempDirectory();
        string report = dir.File("r.json");
        var (exitCode, output) = DesktopProcess.Run("--frames", "2", "--data-dir", dir.Path, "--report", report);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var lines = JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("logLines").EnumerateArray()
            .Select(l => l.GetString()!);
        // The game compares the text metrics itself and logs a difference, so the absence of that
        // line is the result.
        Assert.DoesNotContain(lines, l => l.StartsWith("Text metrics differ", StringComparison.Ordinal));
    }
}

public class LandscapeWindowTests
{
    /// <summary>
    /// A portrait picture 405 wide in the middle of 1280 leaves about 437 pixels on either side; a
    /// band of 400 stays clear of its edge.
    /// </summary>
    const int Width = 1280, Height = 720, BandWidth = 400;

    [NeedsDisplayFact]
    public void A_landscape_window_fills_the_space_beside_the_portrait_picture_with_a_backdrop_not_black_bars()
    {
        var band = SideBand(frames: 30);
        // Decoded pixels carry no alpha, so zero is pure black and nothing else.
        double black = band.Count(p => p == 0) / (double)band.Length;
        Assert.True(black < 0.01, $"{black:P0} of the side band is black");
        Assert.True(band.Distinct().Count() >= 3, "the side band is one flat colour");
    }

    [NeedsDisplayFact]
    public void Bars_left_in_the_window_from_earlier_frames_are_the_bars_painted_in_the_first()
    {
        // the first frames paint the bars; later ones leave them where the window kept them
        Assert.Equal(SideBand(frames: 1), SideBand(frames: 120));
    }

    /// <summary>The pixels left of the picture, which is 405 wide in the middle, in the last frame of a run.</summary>
    static uint[] SideBand(int frames)
    {
        using var dir = new TempDirectory();
        string shot = dir.File("s.png");
        var (exitCode, output) = DesktopProcess.Run("--frames", $"{frames}", "--window", $"{Width}x{Height}", "--screenshot", shot, "--data-dir", dir.Path);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var png = Png.Decode(File.ReadAllBytes(shot));
        Assert.Equal((Width, Height), (png.width, png.height));
        // Collects the leftmost 400 pixels of every row, top to bottom, so two bands of the same
        // size can be compared element by element.
        return [.. Enumerable.Range(0, png.height).SelectMany(y => Enumerable.Range(0, BandWidth).Select(x => png.pixels[y * png.width + x]))];
    }
}
