/*
 * Checks how DrawListBlend mixes the draw lists of two steps into the one drawn at a moment
 * between them. Shapes are paired by id, and the later list decides which are drawn; jumps too
 * long for one step are not blended. Most tests write their lists by hand, while the last one
 * builds them from a world to show that ids hold as renderers come and go.
 */
using System.Numerics;

namespace LaneDash.Tests.Render;

public class DrawListBlendTests
{
    static DrawList List(Vector3 eye, params (int id, float x)[] shapes)
    {
        var list = new DrawList { hasCamera = true };
        list.camera = new CameraView { position = eye, forward = Vector3.UnitZ, up = Vector3.UnitY, fieldOfView = 60f, near = 0.3f, far = 500f };
        foreach (var (id, x) in shapes)
        {
            ref var s = ref list.AddShape();
            s.id = id;
            s.transform = Matrix4x4.CreateTranslation(new Vector3(x, 0f, 20f) - eye); // lists hold places relative to their camera
        }
        return list;
    }

    /// <summary>
    /// Reads each shape's x from the translation row. A repeated non-unique id makes ToDictionary
    /// throw, and slots past shapeCount are left out.
    /// </summary>
    static Dictionary<int, float> Drawn(DrawList list) =>
        list.shapes.AsSpan(0, list.shapeCount).ToArray().ToDictionary(s => s.id, s => s.transform.M41);

    /// <summary>
    /// The columns are earlier, later and wanted, blended at 0.25: x from 4 to 0 gives 3, while the
    /// jump from 0 to 50 stays at 50.
    /// </summary>
    public static TheoryData<string, (int, float)[], (int, float)[], (int, float)[]> Pairs => new()
    {
        { "moving shapes go part of the way", [(1, 0f), (2, 4f)], [(1, 2f), (2, 0f)], [(1, 0.5f), (2, 3f)] },
        { "a jump longer than a step's travel is a teleport", [(1, 0f)], [(1, 50f)], [(1, 50f)] },
        { "a shape new in the later step stands where it is", [(2, 0f)], [(1, 7f), (2, 4f)], [(1, 7f), (2, 1f)] },
        { "a shape gone from the later step is not drawn", [(1, 0f), (2, 0f), (4, 0f)], [(2, 4f), (3, 5f), (4, 8f)], [(2, 1f), (3, 5f), (4, 2f)] },
        { "shapes without an id are drawn as the later step has them", [(0, 0f)], [(0, 4f)], [(0, 4f)] },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_found_in_both_steps_are_drawn_between_them(string why, (int, float)[] earlier, (int, float)[] later, (int, float)[] want)
    {
        var into = new DrawList();
        DrawListBlend.Blend(List(Vector3.Zero, earlier), List(Vector3.Zero, later), 0.25f, into);
        // SequenceEqual also compares order, so the wanted shapes are listed in the later step's
        // order.
        Assert.True(want.ToDictionary(w => w.Item1, w => w.Item2).SequenceEqual(Drawn(into)), why);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    public void The_camera_moves_with_the_moment_and_depths_follow_it(float t, float eyeZ)
    {
        var into = new DrawList();
        DrawListBlend.Blend(List(Vector3.Zero, (1, 0f)), List(new Vector3(0f, 0f, 2f), (1, 0f)), t, into);
        Assert.Equal(eyeZ, into.camera.position.Z, 4);
        // The shape stays at z 20 in the world: at t = 0.5 the eye is at 1 and the depth is 19.
        Assert.Equal(20f - eyeZ, into.shapes[0].depth, 4);
    }

    [Fact]
    public void A_reloaded_scene_puts_the_camera_where_it_now_is()
    {
        var into = new DrawList();
        // A blend would put the camera at z 450, a place it never was.
        DrawListBlend.Blend(List(new Vector3(0f, 0f, 900f)), List(Vector3.Zero), 0.5f, into);
        Assert.Equal(Vector3.Zero, into.camera.position);
    }

    [Fact]
    public void Lists_built_from_a_world_pair_up_while_renderers_come_and_go()
    {
        using var w = new TestWorld();
        var camera = new GameObject("camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        GameObject Box(float x)
        {
            var o = new GameObject("box");
            o.AddComponent<ShapeRenderer>();
            o.transform.position = new Vector3(x, 0f, 10f);
            return o;
        }
        var gone = Box(0f);
        var moving = Box(-2f);
        var earlier = new DrawList();
        DrawListBuilder.Build(w.world, earlier);

        // Hiding the first box moves the other up a place in the later list. Pairing by place
        // would blend 0 with 2 to give 1; pairing by id blends -2 with 2 to give 0.
        gone.SetActive(false);
        moving.transform.position = new Vector3(2f, 0f, 10f);
        Box(5f);
        var later = new DrawList();
        DrawListBuilder.Build(w.world, later);
        var into = new DrawList();
        DrawListBlend.Blend(earlier, later, 0.5f, into);

        Assert.Equal([0f, 5f], Drawn(into).Values.Order());
    }
}
