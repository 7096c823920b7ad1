using System.Numerics;

namespace LaneDash.Tests.Render;

public class DrawListBuilderTests
{
    /// <summary>A camera behind and above a tilted box with a label over it, the lot at that distance down the track.</summary>
    static DrawList Scene(float z)
    {
        using var t = new TestWorld(() =>
        {
            var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.transform.position = new Vector3(0.3f, 6f, z - 8f);
            var box = new GameObject("Box").AddComponent<ShapeRenderer>();
            box.size = new Vector3(2.5f, 3.7f, 11.3f);
            box.transform.position = new Vector3(-2.5f, 1.85f, z + 17.1f);
            box.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);
            var label = new GameObject("Label").AddComponent<Text3D>();
            label.text = "x";
            label.transform.position = new Vector3(1f, 4f, z + 20.6f);
        });
        t.Frames(1);
        var list = new DrawList();
        DrawListBuilder.Build(t.world, list);
        return list;
    }

    [Fact]
    public void A_scene_far_down_the_track_reaches_the_renderer_in_the_same_numbers_as_at_the_start()
    {
        var near = Scene(400f);
        var far = Scene(60000f);

        Assert.Equal((1, 1), (near.shapeCount, near.textCount));
        Assert.Equal((1, 1), (far.shapeCount, far.textCount));
        // what is left is the rounding of the world's own positions out there, far below a pixel
        var n = near.shapes[0].transform;
        var f = far.shapes[0].transform;
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                Assert.Equal(n[i, j], f[i, j], 0.01f);
        Assert.True(Vector3.Distance(near.texts[0].position, far.texts[0].position) < 0.01f);
        Assert.True(n.Translation.Length() < 30f, $"the box is placed at {n.Translation}, not relative to the camera");
    }
}
