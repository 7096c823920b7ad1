namespace LaneDash.Engine;

/// <summary>
/// Draws its object's canvas pictures faded and scaled about their middle, as a screen coming in is; where
/// they are laid out and pressed stays as it is.
/// </summary>
public sealed class DrawnTransition : Component
{
    /// <summary>0 unseen .. 1 as laid out.</summary>
    public float alpha = 1f;
    public float scale = 1f;

    public bool showsPlain => alpha >= 1f && scale == 1f;
}
