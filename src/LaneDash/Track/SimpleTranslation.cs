using System.Numerics;

namespace LaneDash.Track;

/// <summary>A prop that drifts at a steady speed, like a cloud or a bird.</summary>
public sealed class SimpleTranslation : Behaviour
{
    public Vector3 direction;
    public float speed = 1f;

    protected override void FrameStep() => transform.position += direction * speed * Clock.deltaTime;
}
