/*
 * Converts between angles in degrees and quaternions; negative results are shifted by 360, so a
 * pitch of -90 comes back as 270.
 */
using System.Numerics;

namespace LaneDash.Engine;

/// <summary>Euler angles in degrees, applied z first, then x, then y (yaw outermost).</summary>
public static class Euler
{
    const float Deg = MathF.PI / 180f;

    public static Quaternion FromDegrees(Vector3 e) => FromDegrees(e.X, e.Y, e.Z);

    public static Quaternion FromDegrees(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg, x * Deg, z * Deg);

    public static Vector3 ToDegrees(Quaternion q)
    {
        // inverse of yaw * pitch * roll
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine past 1, where Asin gives NaN, so it is held at 90 degrees
        // with its sign.
        float x = MathF.Abs(sinX) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinX) : MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x / Deg), Wrap(y / Deg), Wrap(z / Deg));
    }

    static float Wrap(float degrees) => degrees < 0f ? degrees + 360f : degrees;
}
