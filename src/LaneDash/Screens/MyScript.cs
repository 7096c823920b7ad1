using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>Lets the splash come back at the next scene load once the menu holding it has been on screen and goes.</summary>
public sealed class MyScript : Behaviour
{
    bool shown;

    // a menu pushed and covered within the same first frame, as at a restart, was never seen
    protected override void FirstFrame() => shown = true;

    protected override void Deactivated()
    {
        if (shown) PrefStore.SetInt(StoredKeys.Index, 0);
    }
}
