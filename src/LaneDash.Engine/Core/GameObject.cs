using System.Runtime.CompilerServices;
namespace LaneDash.Engine;

/// <summary>
/// A node of the scene: name, tag, layer, active flag, parent and children, a transform and components.
/// </summary>
public sealed class GameObject
{
    public const int UiLayer = 5;

    public string name;
    public string tag = "Untagged";
    int layerIndex;
    public readonly Transform transform;
    internal readonly List<Component> componentList = new(4);
    internal readonly List<GameObject> childList = new(0);
    public readonly World world;
    bool activeSelfFlag = true;
    bool activeInTree = true;
    internal bool surviveLoads;
    internal bool destroyQueued;
    internal readonly long sequence;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        this.name = name;
        world = World.current;
        sequence = world.NextSequence();
        transform = new Transform(this);
        world.Register(this);
        if (parent != null) SetParent(parent, false);
    }

    public int layer
    {
        // Out-of-range values are clamped, so 40 becomes 31 and -1 becomes 0.
        get => layerIndex;
        set => layerIndex = Math.Clamp(value, 0, 31);
    }

    public GameObject? parent { get; private set; }
    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInTree;
    /// <summary>True once destroyed (at the end of the frame in which destruction was asked for).</summary>
    public bool isDestroyed { get; internal set; }
    public bool isDestroyPending => destroyQueued;
    public IReadOnlyList<GameObject> children => childList;
    public int childCount => childList.Count;
    public GameObject GetChild(int index) => childList[index];

    public GameObject root
    {
        get
        {
            var o = this;
            while (o.parent != null) o = o.parent;
            return o;
        }
    }

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    /// <summary>
    /// Changes only the object's own flag; under an inactive parent the object stays inactive, and
    /// the flag takes effect once the parent is active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed) return;
        activeSelfFlag = value;
        RefreshActiveInTree();
    }

    void RefreshActiveInTree()
    {
        bool now = activeSelfFlag && (parent == null || parent.activeInTree);
        if (now == activeInTree) return;
        activeInTree = now;
        if (now)
        {
            for (int i = 0; i < componentList.Count; i++) componentList[i].HierarchyActivated();
        }
        else
        {
            for (int i = 0; i < componentList.Count; i++) componentList[i].HierarchyDeactivated();
            world.routines.StopAllOn(this);
        }
        for (int i = 0; i < childList.Count; i++) childList[i].RefreshActiveInTree();
    }

    public void SetParent(GameObject? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parent || newParent == this) return;
        var worldPos = transform.position;
        var worldRot = transform.rotation;
        parent?.childList.Remove(this);
        parent = newParent;
        newParent?.childList.Add(this);
        transform.ParentChanged();
        if (keepWorldPosition)
        {
            transform.rotation = worldRot;
            transform.position = worldPos;
        }
        RefreshActiveInTree();
    }

    public int GetSiblingIndex() => parent == null ? 0 : parent.childList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        var list = parent.childList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Direct child by name, or null.</summary>
    public GameObject? FindChild(string childName)
    {
        for (int i = 0; i < childList.Count; i++)
            if (childList[i].name == childName) return childList[i];
        return null;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        componentList.Add(c);
        if (activeInTree) c.HierarchyActivated();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < componentList.Count; i++)
            if (Is<T>(componentList[i])) return Unsafe.As<T>(componentList[i]);
        return null;
    }

    // A type test on a shared generic T goes through the runtime's cast cache, whose table is reallocated now and
    // then as pairs of types meet for the first time: a first pick-up of a kind in the middle of a run would
    // allocate. Walking the class chain needs no cache; only an interface is left to the runtime.
    static bool Is<T>(Component c) where T : class
    {
        var type = c.GetType();
        if (type == typeof(T)) return true;
        if (typeof(T).IsInterface) return c is T;
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t == typeof(T)) return true;
        return false;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInTree) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < childList.Count; i++)
        {
            var found = childList[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        if (!includeInactive && !activeInTree) return;
        for (int i = 0; i < componentList.Count; i++)
            if (Is<T>(componentList[i])) into.Add(Unsafe.As<T>(componentList[i]));
        for (int i = 0; i < childList.Count; i++) childList[i].GetComponentsInChildren(into, includeInactive);
    }

    public IReadOnlyList<Component> components => componentList;

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        // The queued flag keeps a second call in the same frame from queuing the object twice.
        if (target == null || target.isDestroyed || target.destroyQueued) return;
        target.destroyQueued = true;
        target.world.QueueDestroy(target);
    }

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.root.surviveLoads = true;

    /// <summary>Number of active objects in the scene that carry the tag.</summary>
    public static int CountWithTag(string t) => World.current.CountWithTag(t);

    public static GameObject? FindWithTag(string t) => World.current.FindWithTag(t);

    /// <summary>First component of the type on an active object of the loaded scene, in creation order.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => World.current.FindFirst<T>(includeInactive);

    internal void DestroyNow()
    {
        if (isDestroyed) return;
        for (int i = childList.Count - 1; i >= 0; i--) childList[i].DestroyNow();
        if (activeInTree)
        {
            activeInTree = false;
            for (int i = 0; i < componentList.Count; i++) componentList[i].HierarchyDeactivated();
        }
        world.routines.StopAllOn(this);
        for (int i = 0; i < componentList.Count; i++) componentList[i].Dispose();
        isDestroyed = true;
        parent?.childList.Remove(this);
        parent = null;
        world.Unregister(this);
    }

    public override string ToString() => name;
}
