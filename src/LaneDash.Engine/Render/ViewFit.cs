using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// A box in a camera's picture: whether all of it is in view, and how far the camera may move along a world
/// axis, keeping its rotation, with all of the box still inside a share of the picture.
/// </summary>
public readonly struct ViewFit
{
    readonly Vector3 eye, forward, up, side;
    readonly float near, tanX, tanY;

    public ViewFit(in CameraView camera, float aspect)
    {
        eye = camera.position;
        forward = camera.forward;
        up = camera.up;
        side = Vector3.Normalize(Vector3.Cross(forward, up));
        near = camera.near;
        tanY = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        tanX = tanY * aspect;
    }

    /// <summary>Width over height of the game's picture in the window.</summary>
    public static float PictureAspect => Screen.viewport.w / Screen.viewport.h;

    static Vector3 Corner(in Bounds box, int i) => new(
        (i & 1) == 0 ? box.min.X : box.max.X,
        (i & 2) == 0 ? box.min.Y : box.max.Y,
        (i & 4) == 0 ? box.min.Z : box.max.Z);

    /// <summary>Every corner is beyond the near plane and inside the picture's edges.</summary>
    public bool Shows(in Bounds box)
    {
        for (int i = 0; i < 8; i++)
        {
            var d = Corner(box, i) - eye;
            float depth = Vector3.Dot(d, forward);
            if (depth <= near) return false;
            if (MathF.Abs(Vector3.Dot(d, side)) > depth * tanX || MathF.Abs(Vector3.Dot(d, up)) > depth * tanY) return false;
        }
        return true;
    }

    /// <summary>
    /// The rectangle the box covers on the game's 1080 x 1920 layout (bottom-left origin, y up), which fills the
    /// picture; false when some corner is not beyond the near plane.
    /// </summary>
    public bool LayoutRect(in Bounds box, out RectF rect)
    {
        rect = default;
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        float bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var d = Corner(box, i) - eye;
            float depth = Vector3.Dot(d, forward);
            if (depth <= near) return false;
            // the picture's right is the side's opposite
            float x = -Vector3.Dot(d, side) / (depth * tanX), y = Vector3.Dot(d, up) / (depth * tanY);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            bottom = MathF.Min(bottom, y);
            top = MathF.Max(top, y);
        }
        const float W = Canvas.ReferenceWidth / 2f, H = Canvas.ReferenceHeight / 2f;
        rect = new RectF((left + 1f) * W, (bottom + 1f) * H, (right - left) * W, (top - bottom) * H);
        return true;
    }

    /// <summary>
    /// The moves s of the camera to eye + s * axis that keep every corner inside that share (0..1) of the
    /// picture's half-width and half-height, and beyond the near plane; false when no move does.
    /// </summary>
    public bool MoveRange(in Bounds box, Vector3 axis, float share, out float low, out float high)
    {
        low = float.NegativeInfinity;
        high = float.PositiveInfinity;
        float af = Vector3.Dot(axis, forward), au = Vector3.Dot(axis, up), ar = Vector3.Dot(axis, side);
        float ky = share * tanY, kx = share * tanX;
        for (int i = 0; i < 8; i++)
        {
            var d = Corner(box, i) - eye;
            float df = Vector3.Dot(d, forward), du = Vector3.Dot(d, up), dr = Vector3.Dot(d, side);
            // the corner seen from the moved camera is d - s * axis; each edge of the picture is one linear bound on s
            Limit(ky * af - au, ky * df - du, ref low, ref high);
            Limit(ky * af + au, ky * df + du, ref low, ref high);
            Limit(kx * af - ar, kx * df - dr, ref low, ref high);
            Limit(kx * af + ar, kx * df + dr, ref low, ref high);
            Limit(af, df - near, ref low, ref high);
        }
        return low <= high;
    }

    /// <summary>Narrows the range to the moves s with s * c &lt;= b.</summary>
    static void Limit(float c, float b, ref float low, ref float high)
    {
        const float Flat = 1e-6f;
        if (c > Flat) high = MathF.Min(high, b / c);
        else if (c < -Flat) low = MathF.Max(low, b / c);
        else if (b < 0f)
        {
            low = float.PositiveInfinity;
            high = float.NegativeInfinity;
        }
    }
}
