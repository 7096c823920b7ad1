using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>Lays the platform chain ahead of the runner when a run starts.</summary>
public sealed class PlatformManager : Behaviour
{
    public static PlatformManager? instance;

    protected override void Created() => instance = this;

    /// <summary>Lays the chain for a new run. The scene's plain ground needs nothing laid yet.</summary>
    public void gameStartFunction() { }
}
