namespace LaneDash.Engine;

/// <summary>Headless opener: remembers the links the game would have opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public void Open(string url)
    {
        if (LinkOpener.TryValidate(url, out _))
            opened.Add(url);
        else
            LinkOpener.LogRefused(url);
    }

    public bool TakeFailure() => false;
}
