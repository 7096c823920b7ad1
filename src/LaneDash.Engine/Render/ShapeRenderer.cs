using System.Numerics;

namespace LaneDash.Engine;

public enum Shape { Box, Sphere, Cylinder }

/// <summary>Draws one primitive at an offset from its object; models are built from several of these.</summary>
public sealed class ShapeRenderer : Component
{
    public Shape shape;
    public Vector3 offset;
    public Vector3 size = Vector3.One;
    public Quaternion rotation = Quaternion.Identity;
    public Material material = new();
    /// <summary>The renderer's own shown flag, independent of the object's active flag.</summary>
    public bool shown = true;

    internal int drawId;

    protected override void Attached()
    {
        drawId = gameObject.world.NextDrawId();
        gameObject.world.renderers.Add(this);
    }
    internal override void Dispose() => gameObject.world.renderers.Remove(this);

    public Matrix4x4 worldMatrix =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(offset)
        * transform.localToWorld;
}
