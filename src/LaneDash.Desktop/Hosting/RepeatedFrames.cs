using System.Globalization;
using System.Numerics;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Counts presented frames that show the camera where the frame before showed it, among the frames presented
/// while the camera moves from step to step (a still camera on a menu or a paused run repeats by rights).
/// </summary>
sealed class RepeatedFrames
{
    Vector3 last = new(float.NaN);
    long moving, repeated;

    public void Presented(DrawList drawn, bool cameraMoved)
    {
        if (cameraMoved)
        {
            moving++;
            if (drawn.camera.position == last) repeated++;
        }
        last = drawn.camera.position;
    }

    public string Figures() => string.Create(CultureInfo.InvariantCulture,
        $"repeat_frames_pct={(moving == 0 ? 0.0 : 100.0 * repeated / moving):F1}");
}
