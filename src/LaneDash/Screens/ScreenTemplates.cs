namespace LaneDash.Screens;

/// <summary>
/// The manager switches every registered screen on and off once while it sets up. With template screens that
/// object is only the recipe of the copies, so what a shown copy does must not happen for it.
/// </summary>
static class ScreenTemplates
{
    public static bool IsRecipe(GameObject o)
    {
        var manager = MenuManager.Instance;
        if (manager == null || manager.mode != MenuManager.Mode.Templates) return false;
        for (var at = o; at != null; at = at.parent)
        {
            var screen = at.GetComponent<BaseMenu>();
            if (screen != null) return manager.GetMenuForState(screen.state) == screen;
        }
        return false;
    }
}
