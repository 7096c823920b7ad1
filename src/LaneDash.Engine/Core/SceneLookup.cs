namespace LaneDash.Engine;

/// <summary>The lazy slot behind a scene-wide Instance accessor.</summary>
public static class SceneLookup
{
    /// <summary>Refills the slot from the loaded scene when it is empty, destroyed or left over from another world.</summary>
    public static T? Refresh<T>(ref T? slot) where T : Behaviour
    {
        if (slot == null || !slot.isAlive || slot.world != World.current) slot = GameObject.FindFirst<T>();
        return slot;
    }
}
