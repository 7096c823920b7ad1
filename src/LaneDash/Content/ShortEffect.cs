namespace LaneDash.Content;

/// <summary>A burst that shows for a moment each time it is switched on, then hides itself.</summary>
public sealed class ShortEffect : Behaviour
{
    public float seconds = 1f;

    protected override void Activated()
    {
        CancelCalls(nameof(Hide));
        CallLater(nameof(Hide), seconds);
    }

    public void Hide() => gameObject.SetActive(false);
}
