using System.Numerics;

namespace LaneDash.Track;

/// <summary>An animal charging down the track towards the runner.</summary>
public sealed class CowTranslate : Behaviour
{
    public const float Speed = 50f;

    protected override void FrameStep() => transform.Translate(new Vector3(0f, 0f, -Speed * Clock.deltaTime));
}
