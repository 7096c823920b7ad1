/*
 * Cuts the faces of boxes with FogCut and checks the pieces against a fog worked out here point by
 * point. Fog bends at its start and its end and is linear in depth elsewhere, so corner values
 * spread over a triangle are right only if no piece reaches across a bend. Cut places a box,
 * gathers the pieces of each face through Collect, and the tests measure area, fog error and depth
 * range on them. The camera sits at the origin, so depth is a plain dot product with Forward.
 */
using System.Numerics;
using LaneDash.Desktop.Rendering;

namespace LaneDash.Tests.Desktop;

public class FogCutTests
{
    /// <summary>
    /// Copies each polygon, since a span may not be kept after the call. The struct is passed by
    /// ref but only holds a reference to the caller's list, which is where the pieces are read
    /// from.
    /// </summary>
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

    static float Depth(Vector3 p) => Vector3.Dot(p, Forward);

    /// <summary>
    /// 1 up to the start, 0 from the end on: with a fog from 100 to 150, a point at depth 125 has
    /// 0.5.
    /// </summary>
    static float Fog(Vector3 p, float start, float end) => Math.Clamp((end - Depth(p)) / (end - start), 0f, 1f);

    static float Area(Vector3[] polygon)
    {
        // Each cross product is twice the area of one triangle of the fan, and they are added as
        // vectors before the length is taken, which holds for flat polygons. A unit square gives 1
        // + 1, halved to 1; fewer than three corners give 0.
        var sum = Vector3.Zero;
        for (int i = 1; i + 1 < polygon.Length; i++) sum += Vector3.Cross(polygon[i] - polygon[0], polygon[i + 1] - polygon[0]);
        return sum.Length() / 2f;
    }

    /// <summary>Each face of a box and the pieces the cut hands on, in the box's own coordinates.</summary>
    static List<(Vector3[] face, List<Vector3[]> pieces)> Cut(FogCut fog, Matrix4x4 world)
    {
        // When Spans says no, each face is entered as its own single piece, so the tests can treat
        // whole and cut boxes alike.
        bool cut = fog.Spans(world, out var placed);
        var faces = new List<(Vector3[], List<Vector3[]>)>();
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
            faces.Add((face, pieces));
        }
        return faces;
    }

    // sizes and middles relative to the camera, six units over the ground
    public static TheoryData<string, Vector3, Vector3, float, float> Boxes => new()
    {
        { "the ground from under the camera on into the fog", new(60f, 1f, 150f), new(0f, -6.5f, 70f), 100f, 150f },
        { "the ground reaching far behind the camera", new(60f, 1f, 150f), new(0f, -6.5f, -60f), 100f, 150f },
        { "a rail down the fog", new(0.14f, 0.24f, 150f), new(1.5f, -5.9f, 110f), 100.6f, 145.6f },
        { "a house front across where the fog starts", new(18f, 20f, 6f), new(-16f, 4f, 104f), 100f, 150f },
        { "a train across where the fog ends", new(2.6f, 5.8f, 24f), new(2.5f, -3f, 143f), 100.6f, 145.6f },
        { "a long wall wholly inside the fade", new(1f, 4f, 30f), new(-8f, 2f, 130f), 100f, 150f },
        { "a shed just short of the fog", new(6f, 4f, 6f), new(6f, -4f, 90f), 100f, 150f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_fog_at_the_corners_of_a_faces_pieces_is_the_fog_at_each_of_their_points(string what, Vector3 size, Vector3 middle, float start, float end)
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(middle);
        float worst = 0f;
        var at = Vector3.Zero;
        foreach (var (face, pieces) in Cut(new FogCut(Fogged(start, end)), world))
        {
            // Equal areas show that the cut neither loses a part of the face nor hands one on
            // twice.
            Assert.Equal(Area(face), pieces.Sum(Area), 4);
            // the pieces go as fans of triangles, whose corners' fog is spread evenly over the world
            foreach (var piece in pieces)
                for (int i = 1; i + 1 < piece.Length; i++)
                {
                    Vector3 a = Vector3.Transform(piece[0], world), b = Vector3.Transform(piece[i], world), c = Vector3.Transform(piece[i + 1], world);
                    float fa = Fog(a, start, end), fb = Fog(b, start, end), fc = Fog(c, start, end);
                    const int Steps = 32;
                    // Walks a grid of weights that add up to 1, 561 points a triangle with its
                    // edges and corners included.
                    for (int u = 0; u <= Steps; u++)
                        for (int v = 0; u + v <= Steps; v++)
                        {
                            float wb = (float)u / Steps, wc = (float)v / Steps, wa = 1f - wb - wc;
                            var p = wa * a + wb * b + wc * c;
                            // Spread fog against true fog at the same point. Uncut, an edge from
                            // depth 90 to 110 in a fog from 100 to 150 has 1 and 0.8 at its ends,
                            // so its middle would get 0.9 where the true fog is still 1.
                            float error = MathF.Abs(wa * fa + wb * fb + wc * fc - Fog(p, start, end));
                            if (error > worst) (worst, at) = (error, p);
                        }
                }
        }
        Assert.True(worst < 1e-4f, $"{what}: the fog strays by {worst:F5} at {at}");
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_face_is_cut_only_where_the_fog_starts_and_ends_and_one_within_either_goes_whole(string what, Vector3 size, Vector3 middle, float start, float end)
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(middle);
        float Along(Vector3 p) => Depth(Vector3.Transform(p, world));
        foreach (var (face, pieces) in Cut(new FogCut(Fogged(start, end)), world))
        {
            float near = face.Min(Along), far = face.Max(Along);
            // Strict on both sides, so a face that only touches a depth does not count as crossing
            // it. Each crossing splits a flat four-cornered face once more: the rail's long faces
            // run from about 35 to 181 deep, cross both 100.6 and 145.6, and come out as three
            // pieces.
            int crossed = (near < start && start < far ? 1 : 0) + (near < end && end < far ? 1 : 0);
            Assert.True(pieces.Count == crossed + 1, $"{what}: {pieces.Count} pieces of a face across {crossed} of the fog's depths");
            if (crossed == 0) Assert.Equal(face, pieces[0]);
            foreach (var piece in pieces)
            {
                // a corner the cut made lies where the fog starts or ends, and no piece reaches across either
                foreach (var p in piece.Where(p => !face.Any(c => Vector3.Distance(c, p) < 1e-5f)))
                    Assert.True(MathF.Min(MathF.Abs(Along(p) - start), MathF.Abs(Along(p) - end)) < 1e-3f, $"{what}: a cut at depth {Along(p)}");
                // Drawn in by a thousandth at each end, because a cut corner may land a rounding
                // past its plane: a piece ending at 100.0005 counts as ending at 99.9995, short of
                // a start at 100.
                float from = piece.Min(Along) + 1e-3f, to = piece.Max(Along) - 1e-3f;
                Assert.False(from < start && start < to || from < end && end < to, $"{what}: a piece from {from} to {to}");
            }
        }
    }

    [Fact]
    public void A_face_lying_where_the_fog_starts_its_corners_a_rounding_either_side_keeps_all_of_itself()
    {
        // square to the view, so its corners' depths are all the start but for what rounding leaves them
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Forward));
        var up = Vector3.Cross(Forward, side);
        // The third number moves a corner along the view, so the depths go 99.9999, 100.0001,
        // 99.9999, 100.0001 round the face and every edge crosses the start by a hair. The face is
        // 8 by 8, and a cut that dropped corners this close to the plane would lose much of its
        // area of 64.
        var face = new[] { (-1f, -1f, -1f), (1f, -1f, 1f), (1f, 1f, -1f), (-1f, 1f, 1f) }
            .Select(c => Forward * (100f + c.Item3 * 1e-4f) + 4f * (c.Item1 * side + c.Item2 * up)).ToArray();
        var pieces = new List<Vector3[]>();
        var collect = new Collect(pieces);
        new FogCut(Fogged(100f, 150f)).Cut(face, new FogCut.Placed(Matrix4x4.Identity, Forward), ref collect);
        Assert.Equal(Area(face), pieces.Sum(Area), 2);
    }

    [Fact]
    public void Nothing_is_cut_without_fog()
    {
        // The same box as the first row of Boxes, which does reach across the fog's start, so the
        // answer no is owed to the switch alone.
        var list = Fogged(100f, 150f);
        list.fogEnabled = false;
        var world = Matrix4x4.CreateScale(60f, 1f, 150f) * Matrix4x4.CreateTranslation(0f, -6.5f, 70f);
        Assert.False(new FogCut(list).Spans(world, out _));
    }
}
