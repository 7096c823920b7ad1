namespace LaneDash.Engine;

/// <summary>
/// Hands the outside services' events to the game on the frame thread, at the start of the next game frame,
/// never while the game is suspended under an ad.
/// </summary>
public sealed class FrameEvents
{
    /// <summary>Outside a session the caller already is on the frame thread, so events run at once.</summary>
    public static readonly FrameEvents Immediate = new(immediate: true);

    readonly bool immediate;
    readonly List<Action> pending = new(8);
    readonly List<Action> delivering = new(8);

    public FrameEvents() : this(immediate: false) { }
    FrameEvents(bool immediate) => this.immediate = immediate;

    public void Post(Action e)
    {
        if (immediate) e();
        else pending.Add(e);
    }

    /// <summary>Runs what was posted; an event that throws is reported and the others still run.</summary>
    public void Deliver(World world)
    {
        if (pending.Count == 0) return;
        delivering.AddRange(pending);
        pending.Clear();
        for (int i = 0; i < delivering.Count; i++)
        {
            try { delivering[i](); }
            catch (Exception e) { world.Report(e, "service event"); }
        }
        delivering.Clear();
    }
}
