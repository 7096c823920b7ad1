using System.Numerics;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// View and projection for a camera, in GL clip conventions. The game's worlds put +x on the screen's
/// right for a camera looking along +z, the mirror of a right-handed view, so the projection flips x.
/// The view takes points relative to the camera, as the draw list gives them.
/// </summary>
readonly struct CameraMatrices
{
    public readonly Matrix4x4 view;
    public readonly Matrix4x4 projection;

    public CameraMatrices(in CameraView camera, float aspect)
    {
        view = Matrix4x4.CreateLookAt(Vector3.Zero, camera.forward, camera.up);
        float near = camera.near, far = camera.far;
        float f = 1f / MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        projection = new Matrix4x4(
            -f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Window pixels of a point (relative to the camera) and its distance along the view; false when behind the camera.</summary>
    public bool Project(Vector3 point, in RectF viewport, out Vector2 window, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), view * projection);
        depth = clip.W;
        window = default;
        if (depth <= 1e-4f) return false;
        window = new Vector2(
            viewport.x + (clip.X / depth + 1f) * 0.5f * viewport.w,
            viewport.y + (1f - clip.Y / depth) * 0.5f * viewport.h);
        return true;
    }

    /// <summary>Window pixels covered by one world unit at this depth, for text that keeps its world size.</summary>
    public float PixelsPerUnit(float depth, in RectF viewport) => projection.M22 * 0.5f * viewport.h / depth;
}
