using System.Numerics;
using LaneDash.Platform;

namespace LaneDash.Content;

/// <summary>A long ground under the runner that steps forward with it, so a run never leaves it.</summary>
public sealed class PlainGround : Behaviour
{
    public const float Step = 40f;
    public Transform? follow;

    protected internal override void FrameStep()
    {
        if (follow == null) return;
        // snap to whole steps so the rails and sleepers look fixed to the world
        float z = MathF.Floor(follow.position.Z / Step) * Step;
        if (transform.position.Z != z) transform.position = new Vector3(0f, 0f, z);
    }
}
