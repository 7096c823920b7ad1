namespace LaneDash.Engine;

/// <summary>Opens a web or mail link outside the game; refuses anything <see cref="LinkOpener.TryValidate"/> rejects.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
