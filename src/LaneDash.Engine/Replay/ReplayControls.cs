namespace LaneDash.Engine;

/// <summary>
/// The replay viewer's keys: Space pauses and goes on, Right doubles the speed (up to eight times, then back to
/// normal), Escape leaves. They are read from the window's ordered events, so every tap acts however quick it is,
/// and none of them reaches the game.
/// </summary>
public sealed class ReplayControls
{
    public const int TopSpeed = 8;
    // made once, so a key allocates nothing
    static readonly string[] SpeedLines = Enumerable.Range(0, TopSpeed + 1).Select(n => $"Replay at {n}x").ToArray();

    public bool paused { get; private set; }
    public int speed { get; private set; } = 1;
    public bool leaving { get; private set; }

    /// <summary>Acts on every key press the window has queued since the last call and drops the rest.</summary>
    public void Take(InputEventQueue queue)
    {
        foreach (var e in queue.TakeAll())
        {
            if (e.kind != InputEventKind.KeyDown) continue;
            switch (e.key)
            {
                case Key.Space:
                    paused = !paused;
                    Log.Line(paused ? "Replay paused" : "Replay goes on");
                    break;
                case Key.Right:
                    speed = speed == TopSpeed ? 1 : speed * 2;
                    Log.Line(SpeedLines[speed]);
                    break;
                case Key.Escape:
                    leaving = true;
                    Log.Line("Replay left");
                    break;
            }
        }
    }
}
