using System.Numerics;

namespace LaneDash.Tests.Support;

/// <summary>Where a draw list's parts land in the window, to tell what of the canvas the 3D scene hides.</summary>
static class PictureShapes
{
    public static bool Overlap(in RectF a, in RectF b) => a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h;

    /// <summary>The window rectangle round each 3D shape: its unit primitive's corners as the camera sees them.</summary>
    public static IEnumerable<RectF> Outlines(DrawList list)
    {
        var cam = list.camera;
        var vp = Screen.viewport;
        var right = Vector3.Cross(cam.up, cam.forward);
        float tanHalf = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        for (int i = 0; i < list.shapeCount; i++)
        {
            var m = list.shapes[i].transform;
            float left = float.MaxValue, top = float.MaxValue, rightmost = float.MinValue, bottom = float.MinValue;
            bool seen = true;
            for (int c = 0; c < 8; c++)
            {
                var p = Vector3.Transform(new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f), m);
                float z = Vector3.Dot(p, cam.forward);
                if (z <= cam.near) { seen = false; break; }
                float nx = Vector3.Dot(p, right) / (z * tanHalf * vp.w / vp.h);
                float ny = Vector3.Dot(p, cam.up) / (z * tanHalf);
                float x = vp.x + (nx + 1f) * 0.5f * vp.w, y = vp.y + (1f - ny) * 0.5f * vp.h;
                (left, rightmost, top, bottom) = (MathF.Min(left, x), MathF.Max(rightmost, x), MathF.Min(top, y), MathF.Max(bottom, y));
            }
            if (seen) yield return new RectF(left, top, rightmost - left, bottom - top);
        }
    }
}
