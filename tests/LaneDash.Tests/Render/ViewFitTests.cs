using System.Numerics;

namespace LaneDash.Tests.Render;

public class ViewFitTests
{
    // a camera at the origin looking along +z, pitched down 14 degrees like the run's, with a picture twice as tall as wide
    static ViewFit Fit(Vector3 at = default) => new(new CameraView
    {
        position = at, forward = Vector3.Transform(Vector3.UnitZ, Euler.FromDegrees(14f, 0f, 0f)),
        up = Vector3.Transform(Vector3.UnitY, Euler.FromDegrees(14f, 0f, 0f)),
        fieldOfView = 60f, near = 0.3f, far = 200f,
    }, 0.5f);

    static Bounds Box(float x, float y, float z) => new(new Vector3(x - 0.5f, y, z - 0.5f), new Vector3(x + 0.5f, y + 2f, z + 0.5f));

    [Theory]
    [InlineData(0f, -4f, 11f, true)]   // where the run keeps the runner
    [InlineData(0f, 2f, 11f, false)]   // its top above the picture
    [InlineData(0f, -12f, 11f, false)] // below it
    [InlineData(3.2f, -4f, 11f, false)] // a lane to the side, half out
    [InlineData(0f, -4f, -3f, false)]  // behind the camera
    public void A_box_is_shown_only_when_all_of_it_is_in_the_picture(float x, float y, float z, bool shown) =>
        Assert.Equal(shown, Fit().Shows(Box(x, y, z)));

    [Theory]
    [InlineData(0f, 12f, 11f, false)] // far above: the camera has to rise
    [InlineData(0f, -30f, 11f, false)] // far below
    [InlineData(6f, -4f, 11f, true)]  // two lanes aside
    [InlineData(0f, -4f, 11f, false)] // in view already: not moving is in the range
    [InlineData(0f, -4f, 11f, true)]
    public void The_move_range_ends_where_the_box_touches_the_share_of_the_picture(float x, float y, float z, bool sideways)
    {
        var box = Box(x, y, z);
        var axis = sideways ? Vector3.UnitX : Vector3.UnitY;
        Assert.True(Fit().MoveRange(box, axis, 0.9f, out float low, out float high));
        Assert.True(low < high);
        Assert.True(Fit(axis * (low + 0.01f)).Shows(box) && Fit(axis * (high - 0.01f)).Shows(box));
        Assert.False(Fit(axis * (low - 2f)).Shows(box) || Fit(axis * (high + 2f)).Shows(box));
        Assert.Equal(Fit().Shows(box), low <= 0f && high >= 0f);
    }

    [Fact]
    public void No_move_along_one_axis_brings_in_a_box_that_is_out_along_the_other() =>
        Assert.False(Fit().MoveRange(Box(0f, 12f, 11f), Vector3.UnitX, 0.9f, out _, out _));

    [Theory]
    [InlineData(0f, -4f, 11f)]
    [InlineData(0f, 2f, 11f)]
    [InlineData(3.2f, -4f, 11f)]
    [InlineData(-3.2f, -4f, 11f)]
    [InlineData(0f, -12f, 11f)]
    public void The_layout_rect_is_inside_the_layout_exactly_when_the_box_is_shown_and_plus_x_is_to_the_right(float x, float y, float z)
    {
        var box = Box(x, y, z);
        Assert.True(Fit().LayoutRect(box, out var r));
        bool inside = r.x >= 0f && r.y >= 0f && r.x + r.w <= Canvas.ReferenceWidth && r.y + r.h <= Canvas.ReferenceHeight;
        Assert.Equal(Fit().Shows(box), inside);
        Assert.Equal(MathF.Sign(x), MathF.Sign(MathF.Round(r.center.X - Canvas.ReferenceWidth / 2f)));
        Assert.Equal(y > 0f, r.y > Canvas.ReferenceHeight / 2f);
    }

    [Fact]
    public void A_box_reaching_behind_the_camera_has_no_layout_rect() => Assert.False(Fit().LayoutRect(Box(0f, -4f, 0.2f), out _));
}
