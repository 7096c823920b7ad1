namespace LaneDash.Engine;

/// <summary>Something attached to a scene object. Plain components hold data; behaviours also get lifecycle calls.</summary>
public abstract class Component
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;
    /// <summary>False once the owning object has been destroyed.</summary>
    public bool isAlive => owner != null && !owner.isDestroyed;

    internal void Attach(GameObject o)
    {
        owner = o;
        Attached();
    }

    /// <summary>Called once, right after the component was added to its object.</summary>
    protected virtual void Attached() { }
    internal virtual void HierarchyActivated() { }
    internal virtual void HierarchyDeactivated() { }
    internal virtual void Dispose() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
}
