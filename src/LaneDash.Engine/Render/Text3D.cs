namespace LaneDash.Engine;

/// <summary>Text standing in the scene, facing the camera.</summary>
public sealed class Text3D : Component
{
    public string text = "";
    public Color color = Color.White;
    /// <summary>Height of a line in world units.</summary>
    public float characterSize = 1f;
    public bool shown = true;

    internal int drawId;

    protected override void Attached()
    {
        drawId = gameObject.world.NextDrawId();
        gameObject.world.texts3D.Add(this);
    }
    internal override void Dispose() => gameObject.world.texts3D.Remove(this);
}
