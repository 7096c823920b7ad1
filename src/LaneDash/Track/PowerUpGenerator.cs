using LaneDash.Platform;

namespace LaneDash.Track;

/// <summary>The pick-up templates the run screen's timer chooses from.</summary>
public sealed class PowerUpGenerator : Behaviour
{
    public static PowerUpGenerator? instance;

    public List<Template> powerUps = new();

    protected override void Created() => instance = this;
}
