/*
 * Asks PastTheFog whether a box may be left undrawn, with the camera at the origin. Past its end
 * the fog has wholly replaced a shape's colour, so the shape can go unseen only if the fog has the
 * colour of the background. Each case sets size, turn, place and fog and names the expected
 * answer; where that is to hide, the corners are checked independently.
 */
using System.Numerics;
using LaneDash.Desktop.Rendering;

namespace LaneDash.Tests.Desktop;

public class PastTheFogTests
{
    static readonly Color Sky = Color.Hex(0x9FD4F5);
    // the run's camera: above the track, looking down it and a little down
    static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0f, -0.25f, 1f));

    static DrawList Fogged(bool on, Color fog) => new()
    {
        hasCamera = true,
        fogEnabled = on,
        fogStart = 100f,
        fogEnd = 150f,
        fogColor = fog,
        camera = new CameraView { forward = Forward, up = Vector3.UnitY, fieldOfView = 60f, near = 0.3f, far = 220f, background = Sky },
    };

    /// <summary>
    /// Scaled, then turned about its own middle, then moved; another order would skew the box or
    /// swing it round the camera. The turn matters: the train at z 160 starts at z 148, about 144
    /// deep, but turned across the track it starts at z 158.7, about 154 deep and past the end at
    /// 150.
    /// </summary>
    static ShapeDraw Box(Vector3 size, float turnDegrees, Vector3 middle) => new()
    {
        shape = Shape.Box,
        transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(middle),
        color = Color.White,
    };

    // sizes and middles relative to the camera, six units over the ground
    public static TheoryData<string, Vector3, float, Vector3, bool, bool, bool> Cases => new()
    {
        { "a track piece wholly past the fog's end", new(60f, 1f, 150f), 0f, new(0f, -6.5f, 240f), true, true, true },
        { "a track piece reaching back into the fog", new(60f, 1f, 150f), 0f, new(0f, -6.5f, 220f), true, true, false },
        { "a train just past the end", new(2.6f, 5.8f, 24f), 0f, new(2.5f, -3f, 170f), true, true, true },
        { "a train down the track, its nose back in the fog", new(2.6f, 5.8f, 24f), 0f, new(2.5f, -3f, 160f), true, true, false },
        { "the same train turned across the track, wholly past the end", new(2.6f, 5.8f, 24f), 90f, new(2.5f, -3f, 160f), true, true, true },
        { "a house far off to the side", new(18f, 20f, 6f), 30f, new(-60f, 4f, 200f), true, true, true },
        { "past the end with the fog off", new(2.6f, 5.8f, 24f), 0f, new(2.5f, -3f, 200f), false, true, false },
        { "past the end in a fog of another colour than the sky", new(2.6f, 5.8f, 24f), 0f, new(2.5f, -3f, 200f), true, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_shape_wholly_in_a_sky_coloured_fog_is_left_out(string what, Vector3 size, float turn, Vector3 middle,
        bool fogOn, bool skyColoured, bool hidden)
    {
        // Against a grey fog the box would still show as a grey outline on the sky, so it has to
        // be drawn however far off it is.
        var list = Fogged(fogOn, skyColoured ? Sky : Color.Hex(0x808080));
        var shape = Box(size, turn, middle);
        Assert.True(new PastTheFog(list).Hides(shape) == hidden, what);
        if (!hidden) return;
        // every corner, and so every point, of what is left out is further ahead than the fog's end
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the side on each axis: i = 5 is 101 in binary and
            // gives (0.5, -0.5, 0.5).
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            Assert.True(Vector3.Dot(Vector3.Transform(corner, shape.transform), Forward) > list.fogEnd, what);
        }
    }
}
