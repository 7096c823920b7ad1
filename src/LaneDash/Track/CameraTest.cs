namespace LaneDash.Track;

/// <summary>
/// Once a second, acts on the object it looks after when that object is strictly behind the main camera.
/// Sits on a direct child of that object.
/// </summary>
public abstract class CameraTest : Behaviour
{
    public const float FirstCheck = 1f, Interval = 1f;

    protected void StartTesting()
    {
        // one live test per object, however often it is switched on
        CancelCalls(nameof(CheckForCameraPosition));
        CallRepeating(nameof(CheckForCameraPosition), FirstCheck, Interval);
    }

    public void CheckForCameraPosition()
    {
        var cam = Camera.main;
        if (cam == null || transform.position.Z >= cam.transform.position.Z) return;
        BehindCamera();
    }

    protected abstract void BehindCamera();
}
