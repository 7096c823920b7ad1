namespace LaneDash.Runner;

/// <summary>A cow that runs into a train is gone.</summary>
public sealed class TouchWithHurdle : Behaviour
{
    public const string CowName = "Cow";

    protected override void TriggerContact(GameObject other)
    {
        if (other.CompareTag(PlayerCollisionDetector.Tags.Train) && name == CowName) GameObject.Destroy(gameObject);
    }
}
