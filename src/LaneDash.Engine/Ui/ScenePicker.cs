/*
 * Turns window points into world rays and world boxes back into window rectangles, so that 3D
 * objects can be pressed like controls. Picking casts a ray and keeps the pressable whose live box
 * it enters first; listing projects each candidate's box to an outline, then picks through that
 * outline's middle to confirm nothing pressable covers it there. Both directions share the
 * viewport, field of view and camera axes, so a change to the mapping in one must be mirrored in
 * the other.
 */
using System.Numerics;

namespace LaneDash.Engine;

/// <summary>Finds pressable scene objects under a window point by casting a ray from the main camera.</summary>
static class ScenePicker
{
    /// <summary>
    /// The ray direction has unit length, so hits compare by world distance. On an exact tie the
    /// object earlier in the world's list wins, because only a strictly smaller distance replaces
    /// the best.
    /// </summary>
    public static Pressable? Pick(World world, Vector2 windowPoint)
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var (origin, dir) = Ray(cam, windowPoint);
        Pressable? best = null;
        float bestT = float.MaxValue;
        foreach (var o in world.objects)
        {
            if (!o.activeInHierarchy) continue;
            var p = o.GetComponent<Pressable>();
            var v = p == null ? null : o.GetComponent<BoxVolume>();
            if (v == null || !v.isLive) continue;
            if (Intersect(origin, dir, v.worldBounds, out float t) && t < bestT)
            {
                bestT = t;
                best = p;
            }
        }
        return best;
    }

    /// <summary>
    /// Runs lazily as the caller enumerates, with one full pick per outlined object, so its cost
    /// grows with the square of their number.
    /// </summary>
    public static IEnumerable<(ControlInfo info, Pressable pressable)> Visible(World world)
    {
        var cam = Camera.main;
        if (cam == null) yield break;
        foreach (var o in world.objects)
        {
            if (!o.activeInHierarchy) continue;
            var p = o.GetComponent<Pressable>();
            var v = p == null ? null : o.GetComponent<BoxVolume>();
            if (v == null || !v.isLive || !Outline(cam, v.worldBounds, out var outline)) continue;
            // The middle is taken after clipping to the viewport, so a partly off-screen box is
            // tested at a point that can be seen.
            if (Pick(world, outline.center)?.gameObject != o) continue;
            yield return (new ControlInfo(o.name, outline.x, outline.y, outline.w, outline.h), p!);
        }
    }

    /// <summary>The box face-on, through its middle, where the frame of the focus goes round what can be pressed.</summary>
    static bool Outline(Camera cam, in Bounds b, out RectF outline)
    {
        outline = default;
        float z = b.center.Z;
        // a box reaching behind the camera has no outline on the picture
        if (!Project(cam, new Vector3(b.min.X, b.min.Y, z), out var a) || !Project(cam, new Vector3(b.max.X, b.max.Y, z), out var c)) return false;
        var vp = Screen.viewport;
        // Window y grows downwards while world y grows upwards, so the corners are sorted before
        // clipping; a box wholly outside ends with right <= left or bottom <= top.
        float left = MathF.Max(MathF.Min(a.X, c.X), vp.x), right = MathF.Min(MathF.Max(a.X, c.X), vp.x + vp.w);
        float top = MathF.Max(MathF.Min(a.Y, c.Y), vp.y), bottom = MathF.Min(MathF.Max(a.Y, c.Y), vp.y + vp.h);
        if (right <= left || bottom <= top) return false;
        outline = new RectF(left, top, right - left, bottom - top);
        return true;
    }

    static (Vector3 origin, Vector3 dir) Ray(Camera cam, Vector2 p)
    {
        var t = cam.transform;
        var vp = Screen.viewport;
        // Maps the viewport to -1..1 with y up: at x 810 in a viewport 1080 wide starting at 0, nx
        // is 0.5.
        float nx = (p.X - vp.x) / vp.w * 2f - 1f;
        float ny = 1f - (p.Y - vp.y) / vp.h * 2f;
        // The field of view is the full vertical angle in degrees, so dividing by 360 gives half
        // of it in radians: 60 becomes 30 degrees.
        float tanHalf = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        var fwd = t.forward;
        var up = t.up;
        var right = Vector3.Cross(up, fwd);
        var dir = Vector3.Normalize(fwd + right * (nx * tanHalf * vp.w / vp.h) + up * (ny * tanHalf));
        return (t.position, dir);
    }

    /// <summary>Window pixels of a point in the world, on the picture or off it; false when it is not ahead of the camera.</summary>
    static bool Project(Camera cam, Vector3 world, out Vector2 window)
    {
        var t = cam.transform;
        var vp = Screen.viewport;
        var rel = world - t.position;
        var fwd = t.forward;
        var up = t.up;
        var right = Vector3.Cross(up, fwd);
        float z = Vector3.Dot(rel, fwd);
        window = default;
        if (z <= cam.nearClipPlane) return false;
        float tanHalf = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        // Inverts the mapping in Ray: the divisor is half the view's width at depth z.
        float nx = Vector3.Dot(rel, right) / (z * tanHalf * vp.w / vp.h);
        float ny = Vector3.Dot(rel, up) / (z * tanHalf);
        window = new Vector2(vp.x + (nx + 1f) * 0.5f * vp.w, vp.y + (1f - ny) * 0.5f * vp.h);
        return true;
    }

    static bool Intersect(Vector3 o, Vector3 d, in Bounds b, out float t)
    {
        // Starting at 0 rejects boxes behind the origin and gives distance 0 when the ray starts
        // inside one.
        float tMin = 0f, tMax = float.MaxValue;
        t = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float mn = axis == 0 ? b.min.X : axis == 1 ? b.min.Y : b.min.Z;
            float mx = axis == 0 ? b.max.X : axis == 1 ? b.max.Y : b.max.Z;
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them; this also avoids dividing by zero.
            if (MathF.Abs(da) < 1e-6f)
            {
                if (oa < mn || oa > mx) return false;
                continue;
            }
            float t1 = (mn - oa) / da, t2 = (mx - oa) / da;
            // A negative direction meets the far face first: from 6 at -0.5 towards faces 2 and 4,
            // the distances 8 and 4 swap.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        t = tMin;
        return true;
    }
}
