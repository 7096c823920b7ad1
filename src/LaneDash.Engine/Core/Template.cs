using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// A recipe for an object tree. Every copy is built fresh, so copies share nothing; a copy starts switched
/// on or off as the template is.
/// </summary>
public sealed class Template
{
    public readonly string name;
    readonly Func<GameObject> build;
    public bool activeByDefault = true;

    public Template(string name, Func<GameObject> build, bool activeByDefault = true)
    {
        this.name = name;
        this.build = build;
        this.activeByDefault = activeByDefault;
    }

    public GameObject Instantiate() => Instantiate(null, null, null);

    public GameObject Instantiate(Vector3? position, Quaternion? rotation, GameObject? parent = null)
    {
        var world = World.current;
        using var scope = world.Building();
        var root = build();
        root.name = name;
        if (parent != null) root.SetParent(parent, false);
        if (rotation.HasValue) root.transform.rotation = rotation.Value;
        if (position.HasValue) root.transform.position = position.Value;
        root.SetActive(activeByDefault);
        return root;
    }
}
