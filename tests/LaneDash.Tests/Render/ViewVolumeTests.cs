using System.Numerics;

namespace LaneDash.Tests.Render;

public class ViewVolumeTests
{
    // a camera at the origin looking along +z with a 60 degree picture, twice as tall as wide
    static ViewVolume Volume(float fogEnd = float.PositiveInfinity) => new(new CameraView
    {
        position = Vector3.Zero, forward = Vector3.UnitZ, up = Vector3.UnitY,
        fieldOfView = 60f, near = 0.3f, far = 200f,
    }, 0.5f, fogEnd);

    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind
    [InlineData(0f, 0f, -5f, 6f, true)]      // behind, but reaching round the eye
    [InlineData(0f, 0f, 202f, 1f, false)]    // past the far plane
    [InlineData(0f, 0f, 200.5f, 1f, true)]   // its near side is inside the far plane
    [InlineData(20f, 0f, 50f, 1f, false)]    // off to the side: the half width at 50 is about 14.4
    [InlineData(-20f, 0f, 50f, 1f, false)]
    [InlineData(20f, 0f, 50f, 6f, true)]     // off to the side, but big enough to poke in
    [InlineData(19.55f, 0f, 50f, 5f, true)]  // 4.9 from the slanted side plane, though 5.1 beyond the edge line
    [InlineData(0f, 40f, 50f, 1f, false)]    // above: the half height at 50 is about 28.9
    [InlineData(0f, 34.3f, 50f, 5f, true)]   // 4.7 from the slanted top plane, though 5.4 above the edge line
    [InlineData(0f, -29f, 50f, 1f, true)]    // just under the bottom edge, with its top in the picture
    public void A_shape_is_kept_when_its_bounding_sphere_reaches_into_the_view(float x, float y, float z, float radius, bool kept)
    {
        Assert.Equal(kept, Volume().Shows(new Vector3(x, y, z), radius, out float depth));
        Assert.Equal(z, depth, 3);
    }

    [Theory]
    [InlineData(170f, 1f, false)]   // small and wholly in the fog
    [InlineData(150.5f, 1f, true)]  // its near side is still short of the fog's end
    [InlineData(170f, 5f, true)]    // big things stand out against the sky in the fog colour
    public void Small_detail_wholly_past_the_end_of_the_fog_is_left_out(float z, float radius, bool kept)
    {
        Assert.Equal(kept, Volume(fogEnd: 150f).Shows(new Vector3(0f, 0f, z), radius, out _));
        Assert.True(Volume().Shows(new Vector3(0f, 0f, z), radius, out _));
    }

    [Fact]
    public void The_radius_bounds_a_turned_and_stretched_unit_cube()
    {
        var m = Matrix4x4.CreateScale(2f, 0.5f, 6f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 1f, 9f);
        float radius = ViewVolume.Radius(m);
        Assert.Equal(MathF.Sqrt(4f + 0.25f + 36f) / 2f, radius, 4);
        // every corner of the cube lies on or inside the sphere
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            Assert.True(Vector3.Distance(Vector3.Transform(corner, m), m.Translation) <= radius + 1e-4f);
        }
    }
}
