using System.Numerics;

namespace LaneDash.Desktop.Rendering;

/// <summary>Takes the pieces a face is cut into, one convex polygon at a time, in the face's own turn.</summary>
interface IPolygonSink
{
    void Add(ReadOnlySpan<Vector3> polygon);
}

/// <summary>
/// The fog fades evenly with the depth in front of the camera, from where it starts to where it ends, and is worked
/// out at the corners. Depth is even across any flat face, and the picture spreads the corners' values over a face as
/// the world does, so the corners' fog is each pixel's own everywhere but where the fade stops, at its two ends: a
/// face that crosses the depth where the fog starts or ends is cut there, into at most three pieces, and every other
/// face is drawn whole.
/// </summary>
readonly struct FogCut
{
    // a quad kept between two depths gains a corner at each
    const int MostCorners = 6;
    // a face reaching less than this across a depth is not cut there, where rounding could no longer tell on which
    // side its corners lie; its fog strays by a hair's share of the fade at most
    const float Hair = 1e-3f;

    readonly Vector3 forward;
    readonly float start, end;
    readonly bool on, fades;

    public FogCut(DrawList list)
    {
        on = list.hasCamera && list.fogEnabled;
        forward = on ? Vector3.Normalize(list.camera.forward) : Vector3.Zero;
        start = list.fogStart;
        end = list.fogEnd;
        // a fade shorter than that is all but a step, and the cut where it starts does for both
        fades = end - start > Hair;
    }

    /// <summary>How depth in front of the camera runs over a unit primitive, in its own coordinates.</summary>
    public readonly struct Placed
    {
        public readonly Vector3 depth;
        public readonly float depthAtMiddle, reach;

        public Placed(in Matrix4x4 world, Vector3 forward)
        {
            depth = new Vector3(
                Vector3.Dot(new Vector3(world.M11, world.M12, world.M13), forward),
                Vector3.Dot(new Vector3(world.M21, world.M22, world.M23), forward),
                Vector3.Dot(new Vector3(world.M31, world.M32, world.M33), forward));
            depthAtMiddle = Vector3.Dot(world.Translation, forward);
            reach = 0.5f * (MathF.Abs(depth.X) + MathF.Abs(depth.Y) + MathF.Abs(depth.Z));
        }
    }

    /// <summary>Whether a unit primitive under this matrix reaches across where the fog starts or ends.</summary>
    public bool Spans(in Matrix4x4 world, out Placed placed)
    {
        placed = default;
        if (!on) return false;
        placed = new Placed(world, forward);
        float near = placed.depthAtMiddle - placed.reach, far = placed.depthAtMiddle + placed.reach;
        return Across(start, near, far) || (fades && Across(end, near, far));
    }

    static bool Across(float level, float near, float far) => near < level - Hair && level + Hair < far;

    /// <summary>
    /// Cuts a convex polygon of the primitive where the fog starts and where it ends, and hands every piece to the
    /// sink. Faces that share an edge are cut at the same points, so their pieces meet corner to corner and leave no
    /// cracks; a face that crosses neither depth goes whole.
    /// </summary>
    public void Cut<TSink>(ReadOnlySpan<Vector3> polygon, in Placed placed, ref TSink sink) where TSink : struct, IPolygonSink
    {
        Span<Vector3> rest = stackalloc Vector3[MostCorners], beyond = stackalloc Vector3[MostCorners], piece = stackalloc Vector3[MostCorners];
        polygon.CopyTo(rest);
        int left = polygon.Length;
        Range(polygon, placed.depth, out float near, out float far);
        near += placed.depthAtMiddle;
        far += placed.depthAtMiddle;
        for (int k = 0; k < (fades ? 2 : 1); k++)
        {
            float level = k == 0 ? start : end;
            if (!Across(level, near, far)) continue;
            int size = Split(rest[..left], placed.depth, level - placed.depthAtMiddle, piece, beyond, out left);
            if (size >= 3) sink.Add(piece[..size]);
            beyond[..left].CopyTo(rest);
        }
        if (left >= 3) sink.Add(rest[..left]);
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
