using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json;
using LaneDash.Tests.Storage;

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
        Assert.DoesNotContain(lines, l => l.StartsWith("Text metrics differ", StringComparison.Ordinal));
    }
}

public class LandscapeWindowTests
{
    const int Width = 1280, Height = 720, BandWidth = 400;

    [NeedsDisplayFact]
    public void A_landscape_window_fills_the_space_beside_the_portrait_picture_with_a_backdrop_not_black_bars()
    {
        var band = SideBand(frames: 30);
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
        return [.. Enumerable.Range(0, png.height).SelectMany(y => Enumerable.Range(0, BandWidth).Select(x => png.pixels[y * png.width + x]))];
    }
}

/// <summary>A test that needs an X display: a real one, or one that xvfb-run makes.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (!DesktopProcess.HasDisplay && DesktopProcess.XvfbRun == null) Skip = "no DISPLAY and no xvfb-run";
    }
}

/// <summary>Runs the built desktop executable, under xvfb-run when there is no display.</summary>
static class DesktopProcess
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);

    public static (int exitCode, string output) Run(params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (HasDisplay)
            start.FileName = "dotnet";
        else
        {
            start.FileName = XvfbRun!;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(DesktopDll());
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"desktop run did not end within {Timeout}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The desktop build of the same configuration as these tests (bin/CONFIG/TFM beside each project).</summary>
    internal static string DesktopDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        var dll = Path.Combine(Docs.Repository.Root, "src", "LaneDash.Desktop", "bin", configuration, framework, "LaneDash.Desktop.dll");
        Assert.True(File.Exists(dll), $"{dll} is not built");
        return dll;
    }
}

/// <summary>Just enough PNG reading for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
sealed class Png
{
    public int width, height;
    public uint[] pixels = [];

    public (int distinct, double commonestShare) ColourSpread()
    {
        var counts = pixels.GroupBy(p => p).Select(g => g.Count()).ToList();
        return (counts.Count, counts.Max() / (double)pixels.Length);
    }

    public static Png Decode(byte[] file)
    {
        Assert.True(file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG");
        var png = new Png();
        int channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                png.width = BinaryPrimitives.ReadInt32BigEndian(data);
                png.height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                Assert.Equal(0, data[12]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {data[9]}") };
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        png.pixels = Unfilter(inflated.ToArray(), png.width, png.height, channels);
        return png;
    }

    static uint[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var prev = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                row[i] += (byte)(filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int p = x * bpp;
                pixels[y * width + x] = (uint)(row[p] << 16 | row[p + 1] << 8 | row[p + 2]);
            }
            (prev, row) = (row, prev);
        }
        return pixels;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
