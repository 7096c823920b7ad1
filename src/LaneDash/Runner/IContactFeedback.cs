
namespace LaneDash.Runner;

/// <summary>
/// What the run's look and sound hear of the runner's contacts, at the moment each happens; the rules never
/// depend on it. Called before the contact's own sound, so a cue can still pick the clip.
/// </summary>
public interface IContactFeedback
{
    void CoinTaken(GameObject coin);
    void PowerTaken(GameObject pickUp);
    void Smashed(GameObject obstacle);
    /// <summary>The runner bounced off a train's side back towards the lane it came from.</summary>
    void SideBumped(GameObject face);
}
