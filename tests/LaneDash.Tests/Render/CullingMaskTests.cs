/*
 * Builds the draw list of the main menu scene and checks that its shapes all come from renderers
 * on the UI layer.
 */
namespace LaneDash.Tests.Render;

public class CullingMaskTests
{
    [Fact]
    public void Behind_the_main_menu_the_draw_list_holds_the_runners_close_up_and_nothing_of_the_track()
    {
        using var s = new MenuScene(MenuScene.Returning);
        var list = new DrawList();
        DrawListBuilder.Build(s.t.world, list);

        // Shapes are matched to renderers by exact matrix, so this subtraction has to give the
        // same floats as the builder's.
        var onUiLayer = s.t.world.renderers
            .Where(r => r.gameObject.layer == GameObject.UiLayer)
            .Select(r => r.worldMatrix with { Translation = r.worldMatrix.Translation - list.camera.position })
            .ToHashSet(); // the list places shapes relative to the camera
        Assert.NotEqual(0, list.shapeCount); // the runner stands in the menu
        for (int i = 0; i < list.shapeCount; i++)
            Assert.Contains(list.shapes[i].transform, onUiLayer);
    }
}
