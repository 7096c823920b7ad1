using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>Lets the splash come back at the next scene load once the menu holding it goes, even in its first frame.</summary>
public sealed class MyScript : Behaviour
{
    protected override void Deactivated()
    {
        if (!ScreenTemplates.IsRecipe(gameObject)) PrefStore.SetInt(StoredKeys.Index, 0);
    }
}
