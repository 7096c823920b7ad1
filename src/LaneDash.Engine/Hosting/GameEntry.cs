namespace LaneDash.Engine;

/// <summary>What the engine needs from a game to launch it.</summary>
public sealed class GameEntry(Action resetForLaunch, Action buildScene)
{
    /// <summary>Puts the game's own launch-wide statics back to what a fresh process has; runs after the engine's reset.</summary>
    public readonly Action resetForLaunch = resetForLaunch;
    /// <summary>Builds the scene; it runs again at every reload.</summary>
    public readonly Action buildScene = buildScene;
}
