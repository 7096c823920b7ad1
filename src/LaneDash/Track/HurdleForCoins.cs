using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;

namespace LaneDash.Track;

/// <summary>An obstacle switches off any coin or pick-up laid inside it.</summary>
public sealed class HurdleForCoins : Behaviour
{
    protected override void TriggerContact(GameObject other)
    {
        if (other.CompareTag(Tags.Coin) || other.CompareTag(Tags.DoubleCoin)
            || other.CompareTag(Tags.JatPackPower) || other.CompareTag(Tags.MagnetPower))
            other.SetActive(false);
    }
}
