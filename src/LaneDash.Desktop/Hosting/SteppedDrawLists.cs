
namespace LaneDash.Desktop.Hosting;

/// <summary>The draw lists of the last two game steps, and the frame drawn between them at any moment.</summary>
sealed class SteppedDrawLists
{
    DrawList earlier = new(), later = new();
    readonly DrawList drawn = new();

    /// <summary>Both steps are the game as it is now, so the first frame has nothing to blend.</summary>
    public void Start(GameSession session)
    {
        session.BuildDrawList(later);
        earlier.CopyFrom(later);
    }

    /// <summary>Call after a game step: the last step becomes the earlier one.</summary>
    public void Stepped(GameSession session)
    {
        (earlier, later) = (later, earlier);
        session.BuildDrawList(later);
    }

    /// <param name="t">how far real time has gone from the later step toward the next, 0 to 1</param>
    public DrawList Between(float t)
    {
        DrawListBlend.Blend(earlier, later, t, drawn);
        return drawn;
    }

    public bool cameraMoved => earlier.hasCamera && later.hasCamera && earlier.camera.position != later.camera.position;
}
