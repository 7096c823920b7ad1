using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Content;

/// <summary>What must hold after every frame, whatever the player does.</summary>
public static class GameRules
{
    /// <summary>The exit confirmation's "leave" control: pressing it ends the game.</summary>
    public const string QuitControl = nameof(ExitPopUp.YesButton);

    /// <summary>A run is in play: the steady state whose frames the allocation figure counts.</summary>
    public static bool InPlay() => Game.gameState == Game.GameState.Playing;

    public static string? Broken()
    {
        if (PrefStore.GetInt(StoredKeys.Coins) < 0) return "the coin total is negative";
        var gm = GameManager.Instance;
        var menus = MenuManager.Instance;
        var stack = menus?.navigationStack;
        if (gm != null && stack != null && stack.Count > 0 && stack.Peek() != gm.currentState)
            return $"the screen stack shows {stack.Peek()} but the state is {gm.currentState}";
        var runner = PlayerScript.instance;
        if (runner != null && runner.isAlive)
        {
            if (runner.currentLane is < 0 or > 2) return $"the runner is in lane {runner.currentLane}";
            var p = runner.transform.position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return $"the runner stands at {p}";
        }
        var cam = Camera.main;
        if (cam != null)
        {
            var c = cam.transform.position;
            if (!float.IsFinite(c.X) || !float.IsFinite(c.Y) || !float.IsFinite(c.Z)) return $"the camera stands at {c}";
        }
        return null;
    }
}
