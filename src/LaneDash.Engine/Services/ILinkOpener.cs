namespace LaneDash.Engine;

/// <summary>Opens a web or mail link outside the game; refuses anything <see cref="LinkOpener.TryValidate"/> rejects.</summary>
public interface ILinkOpener
{
    void Open(string url);

    /// <summary>Whether a link could not be opened since the last call (no browser, say); any thread may have found out.</summary>
    bool TakeFailure();
}
