using System.Numerics;

namespace LaneDash.Feel;

/// <summary>
/// Lays a shadow on the ground under its holder when the holder is switched on (a coin, laid once where it stays),
/// smaller the higher the holder floats.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    /// <summary>Height at which a shadow has shrunk to its smallest.</summary>
    const float FarAbove = 14f, Smallest = 0.4f;

    protected override void Activated() => Place(transform);

    public static void Place(Transform shadow)
    {
        var holder = shadow.parent;
        if (holder == null) return;
        var at = holder.position;
        shadow.position = new Vector3(at.X, BlobShadows.Ground + BlobShadows.Lift, at.Z);
        shadow.localScale = new Vector3(Scale(at.Y - BlobShadows.Ground));
    }

    /// <summary>Full size on the ground, shrinking steadily to its smallest far up.</summary>
    public static float Scale(float above) => 1f - (1f - Smallest) * Math.Clamp(above / FarAbove, 0f, 1f);
}

/// <summary>The runner's shadow, moved after every step, so the spot a jump comes down on shows all the way up.</summary>
public sealed class FollowingShadow : Behaviour
{
    protected override void AfterFrameStep() => GroundShadow.Place(transform);
}
