namespace LaneDash.Platform;

/// <summary>Headless opener: remembers the links the game would have opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url)
    {
        if (LinkOpener.TryValidate(url, out _))
            _opened.Add(url);
        else
            LinkOpener.LogRefused(url);
    }
}
