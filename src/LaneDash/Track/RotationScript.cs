using System.Numerics;

namespace LaneDash.Track;

/// <summary>A prop that spins about its own z axis a few degrees every fixed step: fans, windmills.</summary>
public sealed class RotationScript : Behaviour
{
    public bool rotate;
    public float speed = 1f;
    Transform? own;

    protected override void FirstFrame() => own = transform;

    protected override void FixedStep()
    {
        if (rotate && own != null) own.Rotate(new Vector3(0f, 0f, speed));
    }
}
