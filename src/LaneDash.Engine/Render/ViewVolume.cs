using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// What a camera can see: the space in front of it, nearer than its far plane and inside the sides of its
/// picture. Shapes are tested by the sphere round their unit primitive, so a shape that pokes in is kept.
/// </summary>
public readonly struct ViewVolume
{
    /// <summary>
    /// Shapes smaller than this, wholly past the end of the fog, are left out: they would come out in the flat
    /// fog colour over ground that is fogged the same, or as a speck against the sky.
    /// </summary>
    public const float FoggedDetailRadius = 3f;

    readonly Vector3 eye, forward, up, side;
    readonly float far, fogEnd, tanX, tanY, slantX, slantY;

    /// <param name="fogEnd">where the fog has hidden everything; infinity without fog</param>
    public ViewVolume(in CameraView camera, float aspect, float fogEnd)
    {
        eye = camera.position;
        forward = camera.forward;
        up = camera.up;
        side = Vector3.Normalize(Vector3.Cross(forward, up));
        far = camera.far;
        this.fogEnd = fogEnd;
        tanY = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        tanX = tanY * aspect;
        // how far a side plane leans: a sphere clears it when its centre is radius * slant beyond the edge line
        slantX = MathF.Sqrt(1f + tanX * tanX);
        slantY = MathF.Sqrt(1f + tanY * tanY);
    }

    /// <summary>Half the diagonal of the scaled unit cube: it bounds the box, the sphere and the cylinder alike.</summary>
    public static float Radius(in Matrix4x4 m) =>
        MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13
                   + m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23
                   + m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33) * 0.5f;

    /// <summary>Whether a sphere may show; depth is how far ahead of the camera its centre is.</summary>
    public bool Shows(Vector3 centre, float radius, out float depth)
    {
        var d = centre - eye;
        depth = Vector3.Dot(d, forward);
        if (depth - radius > far || depth + radius < 0f) return false;
        if (radius < FoggedDetailRadius && depth - radius > fogEnd) return false;
        if (MathF.Abs(Vector3.Dot(d, side)) - depth * tanX > radius * slantX) return false;
        return MathF.Abs(Vector3.Dot(d, up)) - depth * tanY <= radius * slantY;
    }
}
