namespace LaneDash.Track;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DoNotDistroy : Behaviour
{
    protected override void FirstFrame() => GameObject.DontDestroyOnLoad(gameObject);
}
