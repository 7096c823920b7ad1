using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>Removes a pick-up the runner left behind.</summary>
public sealed class DestroyPowerUp : CameraTest
{
    protected override void FirstFrame() => StartTesting();

    protected override void BehindCamera() => GameObject.Destroy(gameObject.parent);
}
