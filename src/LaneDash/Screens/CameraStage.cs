using System.Numerics;

namespace LaneDash.Screens;

/// <summary>Stands its models in front of the main camera, facing it, whenever it is shown.</summary>
public sealed class CameraStage : Behaviour
{
    /// <summary>Where a stage's models stand unless it says otherwise, in the camera's own axes (right, up, forward).</summary>
    public static readonly Vector3 StandsAt = new(0f, -1.4f, 7.5f);

    /// <summary>Where the models' feet stand, in the camera's own axes (right, up, forward).</summary>
    public Vector3 offset = StandsAt;

    protected override void Activated()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var view = cam.transform;
        transform.position = view.position + view.right * offset.X + view.up * offset.Y + view.forward * offset.Z;
        transform.rotation = view.rotation * Euler.FromDegrees(0f, 180f, 0f);
    }
}
