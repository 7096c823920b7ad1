namespace LaneDash.Tests.Render;

public class SceneResolutionTests
{
    [Theory]
    [InlineData(540, 960, 540, 960)]   // the picture's own size: drawn as it is
    [InlineData(360, 640, 360, 640)]   // smaller ones are never scaled up
    [InlineData(608, 1080, 608, 1080)] // a landscape fullscreen's letterboxed picture, a little over the budget: as it is
    [InlineData(1080, 1920, 540, 960)] // a portrait screen at full size: half in each direction
    [InlineData(2160, 3840, 540, 960)] // a quarter
    [InlineData(1440, 2560, 540, 960)] // no whole factor fits: shrunk to the budget in its own shape
    [InlineData(960, 960, 720, 720)]   // a whole factor would leave less than most of the budget
    public void Big_pictures_are_drawn_at_the_budget_in_their_own_shape(int w, int h, int sceneW, int sceneH) =>
        Assert.Equal((sceneW, sceneH), SceneResolution.For(w, h));

    [Theory]
    [InlineData(700, 1244)]
    [InlineData(1920, 1080)]
    [InlineData(1439, 2561)]
    public void A_scene_smaller_than_its_picture_never_takes_more_than_the_budget(int w, int h)
    {
        var (sw, sh) = SceneResolution.For(w, h);
        Assert.InRange((long)sw * sh, SceneResolution.PixelBudget * 3L / 4, SceneResolution.PixelBudget);
        Assert.True(sw < w && sh < h);
    }

    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(2160, 3840, true)]
    [InlineData(1440, 2560, false)]
    [InlineData(1439, 2561, false)]
    public void Only_a_whole_factor_stretch_is_copied_without_filtering(int w, int h, bool whole)
    {
        var (sw, sh) = SceneResolution.For(w, h);
        Assert.Equal(whole, SceneResolution.WholeFactor(w, h, sw, sh));
    }
}
