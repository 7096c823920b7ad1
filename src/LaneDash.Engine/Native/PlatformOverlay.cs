namespace LaneDash.Engine;

/// <summary>
/// The platform's own canvas over the game: ads and short messages. It survives scene loads and is kept the
/// last canvas, so it is drawn over every screen and takes the pointer first.
/// </summary>
public sealed class PlatformOverlay
{
    readonly World world;
    readonly GameObject root;
    readonly Canvas canvas;

    /// <summary>Builds the overlay in the running world.</summary>
    public PlatformOverlay()
    {
        world = World.current;
        root = OverlayWidgets.Node("PlatformOverlay", null);
        root.AddComponent<UiRect>().Fill();
        canvas = root.AddComponent<Canvas>();
        GameObject.DontDestroyOnLoad(root);
    }

    /// <summary>A switched-off group over the whole canvas; later layers cover earlier ones.</summary>
    public GameObject Layer(string name)
    {
        var o = OverlayWidgets.Node(name, root);
        o.AddComponent<UiRect>().Fill();
        o.SetActive(false);
        return o;
    }

    /// <summary>Moves the overlay back to the top after a scene load has added canvases above it.</summary>
    public void KeepOnTop()
    {
        var list = world.canvases;
        if (list.Count == 0 || list[^1] == canvas || !list.Remove(canvas)) return;
        list.Add(canvas);
    }
}
