using System.Numerics;

namespace LaneDash.Content;

/// <summary>Small helpers for building models out of primitives.</summary>
public static class ModelBuilder
{
    /// <summary>A named part whose origin is its joint, so a clip can turn it about that point.</summary>
    public static GameObject Part(GameObject parent, string name, Vector3 joint)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = joint;
        return o;
    }

    public static ShapeRenderer Primitive(GameObject on, Shape shape, Vector3 offset, Vector3 size, Material material)
    {
        var r = on.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.offset = offset;
        r.size = size;
        r.material = material;
        return r;
    }

    public static ShapeRenderer Box(GameObject on, Vector3 offset, Vector3 size, Material material) =>
        Primitive(on, Shape.Box, offset, size, material);

    public static Material Paint(uint rgb) => new(Color.Hex(rgb));
}
