using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>Hands its pooled object (an obstacle, a coin or a pick-up) back to its pool once the camera has passed it.</summary>
public sealed class DestroyObstacle : CameraTest
{
    protected override void Activated() => StartTesting();

    // a pooled object that is off needs no test until it is laid again
    protected override void Deactivated() => CancelCalls(nameof(CheckForCameraPosition));

    protected override void BehindCamera() => gameObject.parent?.SetActive(false);
}
