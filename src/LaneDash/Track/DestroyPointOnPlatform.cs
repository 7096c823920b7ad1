namespace LaneDash.Track;

/// <summary>Recycles its platform piece once the camera has passed it.</summary>
public sealed class DestroyPointOnPlatform : CameraTest
{
    protected override void FirstFrame() => StartTesting();

    protected override void BehindCamera()
    {
        var piece = gameObject.parent;
        if (piece != null) PlatformManager.instance?.RePosition(piece);
    }
}
