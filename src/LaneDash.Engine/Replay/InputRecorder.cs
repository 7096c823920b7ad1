using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// Records what each game step handled since the latest scene load: the input fed before the step and the
/// rewarded videos delivered in it, and the autopilot switched on or off before it, which is no input yet changes
/// the run. Input fed while the game is suspended under an ad never reached it and is dropped; a switch is kept.
/// Room is kept, so recording allocates nothing in a run of ordinary length.
/// </summary>
public sealed class InputRecorder
{
    readonly List<ReplayEvent> events = new(4096);
    readonly List<ReplayEvent> fed = new(64);
    int sceneLoadsSeen;
    Vector2 lastPointer = new(float.NaN);

    /// <summary>Game steps run since the scene load; during a step, that step's index.</summary>
    public int steps { get; private set; }

    public IReadOnlyList<ReplayEvent> Events => events;

    internal void Add(ReplayEventKind kind, Key key, Vector2 position)
    {
        if (kind == ReplayEventKind.PointerMove && position == lastPointer) return;
        if (kind is ReplayEventKind.PointerDown or ReplayEventKind.PointerMove or ReplayEventKind.PointerUp) lastPointer = position;
        fed.Add(new ReplayEvent(0, kind, key, position));
    }

    /// <summary>A game step begins: what was fed since the last one is its input.</summary>
    public void StepBegins(World world)
    {
        if (world.sceneLoads != sceneLoadsSeen)
        {
            sceneLoadsSeen = world.sceneLoads;
            events.Clear();
            steps = 0;
        }
        for (int i = 0; i < fed.Count; i++) events.Add(fed[i] with { step = steps });
        fed.Clear();
    }

    public void StepEnded() => steps++;

    /// <summary>The frame ran under a full-window ad: the game saw none of its input, yet a switch of the pilot holds.</summary>
    public void Suspended() => fed.RemoveAll(static e => e.kind is not (ReplayEventKind.PilotOn or ReplayEventKind.PilotOff));

    /// <summary>The autopilot was switched between steps; it counts from the next one, as input does.</summary>
    public void PilotSwitched(bool on) => fed.Add(new ReplayEvent(0, on ? ReplayEventKind.PilotOn : ReplayEventKind.PilotOff, Key.None, default));

    public void RewardDelivered() => events.Add(new ReplayEvent(steps, ReplayEventKind.Reward, Key.None, default));
}
