namespace LaneDash.Flow;

/// <summary>Saved screen stacks by scene name; a manager adopts the one saved for its scene at start-up.</summary>
public sealed class NavigationManager
{
    public Dictionary<string, Stack<GameManager.GameState>> navigationStacks = new();
}
