using System.Numerics;

namespace LaneDash.Desktop.Rendering;

/// <summary>Takes the pieces a face is cut into, one convex polygon at a time, in the face's own turn.</summary>
interface IPolygonSink
{
    void Add(ReadOnlySpan<Vector3> polygon);
}

/// <summary>
/// The fog fades evenly with the distance from the camera, from where it starts to where it ends, and is worked out at
/// the corners. That holds across a small face; across a face that reaches far into the fog, as the long track pieces
/// and the ground do, distance is not even and the fade bends where it begins and ends. Such faces are cut into pieces
/// a few steps deep and wide, where the corners' fog strays from each pixel's own by a few hundredths at most.
/// </summary>
readonly struct FogCut
{
    // a point at the fog's start can be no nearer in depth than this share of it and still be in the picture
    const float WidestCos = 0.8f;
    const float DepthStep = 5f, SideStep = 10f;
    // a convex quad kept between two depths and between two sideways offsets
    public const int MostCorners = 8;

    readonly Vector3 forward, side;
    readonly float start, end, step, nearest;
    readonly bool on;

    public FogCut(DrawList list)
    {
        on = list.hasCamera && list.fogEnabled;
        forward = on ? Vector3.Normalize(list.camera.forward) : Vector3.Zero;
        side = on ? Vector3.Normalize(Vector3.Cross(list.camera.up, forward)) : Vector3.Zero;
        start = list.fogStart;
        end = list.fogEnd;
        // steps that fit the fog's reach exactly, so faces are cut where it starts and where it ends as well
        step = end > start ? (end - start) / MathF.Max(1f, MathF.Round((end - start) / DepthStep)) : DepthStep;
        nearest = start * WidestCos;
    }

    /// <summary>Where a unit primitive lies ahead of and beside the camera, in its own coordinates.</summary>
    public readonly struct Placed
    {
        public readonly Vector3 depth, side;
        public readonly float depthAtMiddle, sideAtMiddle, reach;

        public Placed(in Matrix4x4 world, Vector3 forward, Vector3 across)
        {
            var x = new Vector3(world.M11, world.M12, world.M13);
            var y = new Vector3(world.M21, world.M22, world.M23);
            var z = new Vector3(world.M31, world.M32, world.M33);
            depth = new Vector3(Vector3.Dot(x, forward), Vector3.Dot(y, forward), Vector3.Dot(z, forward));
            side = new Vector3(Vector3.Dot(x, across), Vector3.Dot(y, across), Vector3.Dot(z, across));
            depthAtMiddle = Vector3.Dot(world.Translation, forward);
            sideAtMiddle = Vector3.Dot(world.Translation, across);
            reach = 0.5f * (MathF.Abs(depth.X) + MathF.Abs(depth.Y) + MathF.Abs(depth.Z));
        }
    }

    /// <summary>Whether a unit primitive under this matrix is big enough, and far enough into the fog, to need cutting.</summary>
    public bool Spans(in Matrix4x4 world, out Placed placed)
    {
        placed = default;
        if (!on) return false;
        placed = new Placed(world, forward, side);
        float size = MathF.Max(2f * placed.reach,
            MathF.Abs(placed.side.X) + MathF.Abs(placed.side.Y) + MathF.Abs(placed.side.Z));
        float near = placed.depthAtMiddle - placed.reach, far = placed.depthAtMiddle + placed.reach;
        return size > DepthStep && (Overlaps(near, far) || near < -nearest);
    }

    bool Overlaps(float near, float far) => far > nearest && near < end;

    /// <summary>
    /// Cuts a convex polygon of the primitive along depths a step apart, then the pieces in the fog sideways, and
    /// hands every piece to the sink. Faces that share an edge are cut along the same depths and offsets, so their
    /// pieces meet corner to corner and leave no cracks.
    /// </summary>
    public void Cut<TSink>(ReadOnlySpan<Vector3> polygon, in Placed placed, ref TSink sink) where TSink : struct, IPolygonSink
    {
        Span<Vector3> rest = stackalloc Vector3[MostCorners], beyond = stackalloc Vector3[MostCorners], piece = stackalloc Vector3[MostCorners];
        polygon.CopyTo(rest);
        int left = polygon.Length;
        Range(rest[..left], placed.depth, out float near, out float far);
        near += placed.depthAtMiddle;
        far += placed.depthAtMiddle;
        // what lies far behind the camera is out of sight, but its corners' fog would reach forward across the face
        if (near < -nearest)
        {
            int size = Split(rest[..left], placed.depth, -nearest - placed.depthAtMiddle, piece, beyond, out left);
            if (size >= 3) sink.Add(piece[..size]);
            beyond[..left].CopyTo(rest);
            if (left < 3) return;
        }
        // rungs a whole number of steps from the start, from the last short of the nearest to the end
        for (int k = Math.Max(FirstRung, (int)MathF.Floor((near - start) / step) + 1); k <= LastRung; k++)
        {
            float rung = start + k * step;
            if (rung >= far) break;
            int size = Split(rest[..left], placed.depth, rung - placed.depthAtMiddle, piece, beyond, out left);
            if (size >= 3) Sideways(piece[..size], placed, ref sink);
            beyond[..left].CopyTo(rest);
            if (left < 3) return;
        }
        Sideways(rest[..left], placed, ref sink);
    }

    int FirstRung => (int)MathF.Floor((nearest - start) / step);

    int LastRung => (int)MathF.Round((end - start) / step);

    /// <summary>A piece between two rungs in the fog, cut at offsets a step apart; any other piece whole.</summary>
    void Sideways<TSink>(ReadOnlySpan<Vector3> polygon, in Placed placed, ref TSink sink) where TSink : struct, IPolygonSink
    {
        Range(polygon, placed.depth, out float near, out float far);
        // told by the step it lies in, so two pieces that meet along an edge agree
        int between = (int)MathF.Floor(((near + far) / 2f + placed.depthAtMiddle - start) / step);
        if (between < FirstRung || between >= LastRung)
        {
            sink.Add(polygon);
            return;
        }
        Range(polygon, placed.side, out float from, out float to);
        from += placed.sideAtMiddle;
        to += placed.sideAtMiddle;
        Span<Vector3> rest = stackalloc Vector3[MostCorners], beyond = stackalloc Vector3[MostCorners], piece = stackalloc Vector3[MostCorners];
        polygon.CopyTo(rest);
        int left = polygon.Length;
        for (int k = (int)MathF.Floor(from / SideStep) + 1; k * SideStep < to; k++)
        {
            int size = Split(rest[..left], placed.side, k * SideStep - placed.sideAtMiddle, piece, beyond, out left);
            if (size >= 3) sink.Add(piece[..size]);
            beyond[..left].CopyTo(rest);
            if (left < 3) return;
        }
        sink.Add(rest[..left]);
    }

    static void Range(ReadOnlySpan<Vector3> polygon, Vector3 gradient, out float low, out float high)
    {
        low = float.PositiveInfinity;
        high = float.NegativeInfinity;
        foreach (var p in polygon)
        {
            float d = Vector3.Dot(p, gradient);
            low = MathF.Min(low, d);
            high = MathF.Max(high, d);
        }
    }

    /// <summary>The part below a level into one span, the rest into the other; returns the lower part's size.</summary>
    static int Split(ReadOnlySpan<Vector3> polygon, Vector3 gradient, float at, Span<Vector3> below, Span<Vector3> above, out int aboveSize)
    {
        int n = 0, f = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float da = Vector3.Dot(a, gradient) - at, db = Vector3.Dot(b, gradient) - at;
            if (da < 0f) below[n++] = a;
            else above[f++] = a;
            if ((da < 0f) == (db < 0f)) continue;
            // worked out from the lower end either way round, so two faces sharing the edge get the same point
            var cut = da < 0f ? Vector3.Lerp(a, b, da / (da - db)) : Vector3.Lerp(b, a, db / (db - da));
            below[n++] = cut;
            above[f++] = cut;
        }
        aboveSize = f;
        return n;
    }
}
