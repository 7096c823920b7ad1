namespace LaneDash.Track;

/// <summary>Hands its pooled parent back to its pool once the camera has passed it.</summary>
public abstract class PooledCameraTest : CameraTest
{
    protected override void Activated() => StartTesting();

    // a pooled object that is off needs no test until it is laid again
    protected override void Deactivated() => CancelCalls(nameof(CheckForCameraPosition));

    protected override void BehindCamera() => gameObject.parent?.SetActive(false);
}
