namespace LaneDash.Tests.Support;

/// <summary>A test that plays the game as another user than the one who owns the test's files.</summary>
public sealed class NeedsAnotherUserFactAttribute : FactAttribute
{
    public NeedsAnotherUserFactAttribute()
    {
        if (!GameProcess.CanRunAsAnotherUser) Skip = "playing as another user needs root and setpriv";
    }
}
