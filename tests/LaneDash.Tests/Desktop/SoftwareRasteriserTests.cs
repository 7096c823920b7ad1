using LaneDash.Desktop.Rendering;

namespace LaneDash.Tests.Desktop;

public class SoftwareRasteriserTests
{
    /// <summary>
    /// The window on a display of its own, which Mesa draws in software: the rasteriser's threads are the game's
    /// count, or the player's where the player set one.
    /// </summary>
    [NeedsXvfbRunTheory]
    [InlineData(null)]
    [InlineData("2")]
    public void The_window_draws_with_the_threads_chosen(string? playerSet)
    {
        using var dir = new TempDirectory();
        using var display = new VirtualDisplay(540, 960);
        var environment = new Dictionary<string, string?>(display.environment) { ["LP_NUM_THREADS"] = playerSet };
        using var game = GameProcess.Start(environment, "--verbose", "--window", "540x960", "--frames", "100000", "--data-dir", dir.Path);
        game.WaitUntilUp();
        int drawing = Directory.GetDirectories($"/proc/{game.id}/task")
            .Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe-", StringComparison.Ordinal));
        game.Kill();
        int expected = playerSet == null ? SoftwareRasteriser.ThreadsFor(Environment.ProcessorCount) : int.Parse(playerSet);
        Assert.Equal(expected, drawing);
    }
}
