namespace LaneDash.Tests.Render;

public class SceneResolutionTests
{
    [Theory]
    [InlineData(540, 960, 540, 960)]   // the picture's own size: drawn as it is
    [InlineData(360, 640, 360, 640)]   // smaller ones are never scaled up
    [InlineData(607, 1080, 539, 960)]  // a landscape fullscreen's letterboxed picture, a little narrower than 9:16
    [InlineData(1080, 1920, 540, 960)] // a portrait screen at full size
    [InlineData(2160, 3840, 540, 960)]
    [InlineData(960, 960, 720, 720)]   // a square picture keeps its shape
    public void Big_pictures_are_drawn_at_the_budget_in_their_own_shape(int w, int h, int sceneW, int sceneH) =>
        Assert.Equal((sceneW, sceneH), SceneResolution.For(w, h));

    [Theory]
    [InlineData(541, 961)]
    [InlineData(1920, 1080)]
    [InlineData(1439, 2561)]
    public void The_scene_never_takes_more_than_the_budget_nor_more_than_the_picture(int w, int h)
    {
        var (sw, sh) = SceneResolution.For(w, h);
        Assert.InRange((long)sw * sh, SceneResolution.PixelBudget * 99L / 100, SceneResolution.PixelBudget);
        Assert.True(sw <= w && sh <= h);
    }
}
