using System.Numerics;
using LaneDash.Desktop.Rendering;

namespace LaneDash.Tests.Desktop;

public class FogCutTests
{
    struct Collect(List<Vector3[]> pieces) : IPolygonSink
    {
        public readonly void Add(ReadOnlySpan<Vector3> polygon) => pieces.Add(polygon.ToArray());
    }

    // the run's camera: above the track, looking down it and a little down
    static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0f, -0.25f, 1f));

    static DrawList Fogged(float start, float end) => new()
    {
        hasCamera = true,
        fogEnabled = true,
        fogStart = start,
        fogEnd = end,
        camera = new CameraView { forward = Forward, up = Vector3.UnitY, fieldOfView = 60f, near = 0.3f, far = 220f },
    };

    static float Fog(Vector3 p, float start, float end) => Math.Clamp((end - p.Length()) / (end - start), 0f, 1f);

    static float Area(Vector3[] polygon)
    {
        var sum = Vector3.Zero;
        for (int i = 1; i + 1 < polygon.Length; i++) sum += Vector3.Cross(polygon[i] - polygon[0], polygon[i + 1] - polygon[0]);
        return sum.Length() / 2f;
    }

    // sizes and middles relative to the camera, six units over the ground
    public static TheoryData<string, Vector3, Vector3, float, float> Boxes => new()
    {
        { "the ground from under the camera on into the fog", new(60f, 1f, 150f), new(0f, -6.5f, 70f), 100f, 150f },
        { "the ground reaching far behind the camera", new(60f, 1f, 150f), new(0f, -6.5f, -60f), 100f, 150f },
        { "a rail down the fog", new(0.14f, 0.24f, 150f), new(1.5f, -5.9f, 110f), 100.6f, 145.6f },
        { "a house front across where the fog starts", new(18f, 20f, 6f), new(-16f, 4f, 98f), 100f, 150f },
        { "a train across where the fog ends", new(2.6f, 5.8f, 24f), new(2.5f, -3f, 143f), 100.6f, 145.6f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_fog_at_the_corners_of_a_big_faces_pieces_is_the_fog_at_each_of_their_points(string what, Vector3 size, Vector3 middle, float start, float end)
    {
        var fog = new FogCut(Fogged(start, end));
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(middle);
        bool cut = fog.Spans(world, out var placed);
        float worst = 0f;
        var at = Vector3.Zero;
        for (int q = 0; q < UnitMesh.Cube.normals.Length; q++)
        {
            var face = UnitMesh.Cube.corners.AsSpan(q * 4, 4).ToArray();
            var pieces = new List<Vector3[]>();
            if (cut)
            {
                var collect = new Collect(pieces);
                fog.Cut(face, placed, ref collect);
            }
            else pieces.Add(face);
            Assert.Equal(Area(face), pieces.Sum(Area), 4);

            // the pieces go as fans of triangles, whose corners' fog is spread evenly over the world
            foreach (var piece in pieces)
                for (int i = 1; i + 1 < piece.Length; i++)
                {
                    Vector3 a = Vector3.Transform(piece[0], world), b = Vector3.Transform(piece[i], world), c = Vector3.Transform(piece[i + 1], world);
                    float fa = Fog(a, start, end), fb = Fog(b, start, end), fc = Fog(c, start, end);
                    const int Steps = 32;
                    for (int u = 0; u <= Steps; u++)
                        for (int v = 0; u + v <= Steps; v++)
                        {
                            float wb = (float)u / Steps, wc = (float)v / Steps, wa = 1f - wb - wc;
                            var p = wa * a + wb * b + wc * c;
                            if (Vector3.Dot(p, Forward) < 0.3f) continue;
                            float error = MathF.Abs(wa * fa + wb * fb + wc * fc - Fog(p, start, end));
                            if (error > worst) (worst, at) = (error, p);
                        }
                }
        }
        Assert.True(worst < 0.04f, $"{what}: the fog strays by {worst:F3} at {at}");
    }
}
