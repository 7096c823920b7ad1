
/*
 * Covers WindowPlacement: saving it to a folder and loading it back, giving up on a damaged file,
 * and judging size and position against a screen.
 */
namespace LaneDash.Tests.Storage;

public class WindowPlacementTests
{
    [Fact]
    public void A_saved_placement_comes_back_as_it_was()
    {
        using var dir = new TempDirectory();
        var placement = new WindowPlacement(120, 40, 600, 900, fullscreen: true);
        placement.Save(dir.Path);
        Assert.Equal(placement, WindowPlacement.Load(dir.Path));
    }

    /// <summary>
    /// Null stands for the default window. Text that parses as JSON is refused too if a size is 0,
    /// a field has the wrong type or the root is an array.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"x":0,"y":0,"width":0,"height":0,"fullscreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":"wide","height":900,"fullscreen":false}""")]
    [InlineData("[]")]
    public void A_damaged_file_gives_the_default_window_with_one_line_in_the_log(string contents)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(WindowPlacement.FileName), contents);
        Assert.Null(WindowPlacement.Load(dir.Path));
        Assert.Contains(Log.Lines, l => l.Contains(WindowPlacement.FileName) && l.Contains("default size"));
    }

    [Theory]
    [InlineData(0, 0, 540, 960, true, true)]
    [InlineData(1000, 500, 540, 960, true, false)] // hangs off the right and bottom edges
    [InlineData(-20, 0, 540, 960, true, false)]
    [InlineData(0, 0, 1920, 960, false, false)]    // wider than the screen
    [InlineData(0, 0, 540, 1200, false, false)]    // taller than the screen
    public void Size_and_position_are_judged_against_the_screen(int x, int y, int width, int height, bool sizeFits, bool positionFits)
    {
        var p = new WindowPlacement(x, y, width, height, fullscreen: false);
        // Size and position are judged apart: 540 by 960 fits a 1280 by 1024 screen, but placed at
        // x 1000 it would end at 1540.
        Assert.Equal((sizeFits, positionFits), (p.SizeFits(1280, 1024), p.PositionFits(0, 0, 1280, 1024)));
    }
}
