namespace LaneDash.Track;

/// <summary>Removes its object as soon as it is created: for editing-only scene objects.</summary>
public sealed class DestroyOnStart : Behaviour
{
    protected override void Created() => GameObject.Destroy(gameObject);
}
