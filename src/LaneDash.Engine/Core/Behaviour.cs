using System.Collections;

namespace LaneDash.Engine;

/// <summary>
/// A component with lifecycle calls. Order: Created (the first time its object is active), Activated,
/// FirstFrame (once, before its first FrameStep, only while active), then every frame FixedStep (per fixed step),
/// FrameStep, AfterFrameStep; Deactivated when switched off; Destroyed at the end of the frame of its destruction.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool created, started, isRegistered;
    internal readonly long sequence = World.current.NextSequence();
    bool enabledFlag = true;
    bool activeNotified;
    readonly Dictionary<string, Action<Behaviour>> operations;
    /// <summary>Which steps its type takes part in, read with its operations when it is made, not when it first joins the frame.</summary>
    internal readonly StepKinds.Step stepKinds;

    protected Behaviour()
    {
        operations = OperationTable.Of(GetType());
        stepKinds = StepKinds.Of(GetType());
    }

    public World world => gameObject.world;

    /// <summary>Lower values run their FirstFrame earlier within a frame.</summary>
    public virtual int FirstFrameOrder => 0;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            EnabledSwitched();
            if (!created) { if (value) HierarchyActivated(); return; }
            SyncActive();
        }
    }

    /// <summary>Someone set <see cref="enabled"/> to the other value.</summary>
    protected virtual void EnabledSwitched() { }

    public bool isActiveAndEnabled => enabledFlag && isAlive && gameObject.activeInHierarchy;

    protected virtual void Created() { }
    protected virtual void Activated() { }
    protected virtual void Deactivated() { }
    protected virtual void FirstFrame() { }
    protected internal virtual void FrameStep() { }
    protected internal virtual void AfterFrameStep() { }
    protected internal virtual void FixedStep() { }
    /// <summary>A trigger volume started to overlap this object's volume.</summary>
    protected internal virtual void TriggerContact(GameObject other) { }
    protected internal virtual void ApplicationQuit() { }
    protected virtual void Destroyed() { }

    internal override void HierarchyActivated()
    {
        if (!gameObject.activeInHierarchy || world.isBuilding) return;
        if (!created)
        {
            created = true;
            world.RegisterBehaviour(this);
            world.Guard(this, static b => b.Created());
            if (!isAlive) return;
        }
        SyncActive();
    }

    internal override void HierarchyDeactivated() => SyncActive();

    void SyncActive()
    {
        bool now = isActiveAndEnabled;
        if (now == activeNotified) return;
        activeNotified = now;
        if (now)
        {
            if (!started) world.QueueFirstFrame(this);
            world.Guard(this, static b => b.Activated());
        }
        else
        {
            world.Guard(this, static b => b.Deactivated());
        }
    }

    internal void RunFirstFrame()
    {
        started = true;
        world.Guard(this, static b => b.FirstFrame());
    }

    internal override void Dispose()
    {
        world.calls.CancelAll(this);
        if (created) world.Guard(this, static b => b.Destroyed());
        world.UnregisterBehaviour(this);
    }

    // ---- delayed calls by operation name ----

    /// <summary>Runs the named parameterless operation of this component once, after that many seconds of game time.</summary>
    public void CallLater(string operation, float delay) => ScheduleCall(operation, delay, 0f, false);

    /// <summary>Runs the named operation after the first delay, then every interval seconds of game time.</summary>
    public void CallRepeating(string operation, float firstDelay, float interval) =>
        ScheduleCall(operation, firstDelay, interval, true);

    /// <summary>Cancels every pending call of that name on this component.</summary>
    public void CancelCalls(string operation) => world.calls.Cancel(this, operation);

    public void CancelAllCalls() => world.calls.CancelAll(this);

    public bool IsCallPending(string operation) => world.calls.IsPending(this, operation);

    void ScheduleCall(string operation, float delay, float interval, bool repeating)
    {
        if (!isAlive) return;
        var action = Operation(operation);
        if (action == null) return;
        world.calls.Add(this, operation, action, delay, interval, repeating);
    }

    Action<Behaviour>? Operation(string operation)
    {
        if (operations.TryGetValue(operation, out var known)) return known;
        World.ReportProblem($"{GetType().Name} has no operation {operation} to call later");
        return null;
    }

    // ---- stepped routines ----

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator body)
    {
        if (!isActiveAndEnabled)
        {
            World.ReportProblem($"{GetType().Name} on {name} cannot start a routine while switched off");
            return default;
        }
        return world.routines.Start(this, body);
    }

    public void StopRoutine(RoutineHandle routine) => routine.Stop();

    public void StopAllRoutines() => world.routines.StopAllOf(this);
}
