using System.Collections;

namespace LaneDash.Engine;

/// <summary>Something a routine can wait for. A routine that yields null waits one frame.</summary>
public interface IRoutineWait
{
    /// <summary>Called once when the routine yields this wait.</summary>
    void Begin();
    bool IsOver { get; }
}

/// <summary>Waits that many seconds of game time; frozen while the time scale is 0.</summary>
public sealed class WaitGameSeconds(float seconds) : IRoutineWait
{
    double until;
    public void Begin() => until = Clock.gameTime + seconds;
    public bool IsOver => Clock.gameTime >= until;
}

/// <summary>Waits that many seconds of real time; runs on while game time is stopped.</summary>
public sealed class WaitRealSeconds(float seconds) : IRoutineWait
{
    double until;
    public void Begin() => until = Clock.realTime + seconds;
    public bool IsOver => Clock.realTime >= until;
}

/// <summary>Waits until a request of the platform reports it has finished.</summary>
public sealed class WaitUntilDone(Func<bool> isDone) : IRoutineWait
{
    public void Begin() { }
    public bool IsOver => isDone();
}

/// <summary>One running routine; the runner reuses it once it has ended, so a start mid-run allocates nothing.</summary>
sealed class Routine
{
    internal Behaviour owner = null!;
    internal IEnumerator body = null!;
    internal IRoutineWait? wait;
    internal int generation;
    internal bool isDone;
}

/// <summary>A started routine. It reads as done once the routine has ended, even after the runner has reused its slot.</summary>
public readonly struct RoutineHandle
{
    readonly Routine? routine;
    readonly int generation;

    internal RoutineHandle(Routine routine)
    {
        this.routine = routine;
        generation = routine.generation;
    }

    bool Live => routine != null && routine.generation == generation;
    public bool isDone => !Live || routine!.isDone;

    public void Stop()
    {
        if (Live) routine!.isDone = true;
    }
}

/// <summary>Steps every running routine once a frame, after the due delayed calls.</summary>
sealed class RoutineRunner
{
    const int Prepared = 32;
    readonly List<Routine> running = new(Prepared);
    readonly Stack<Routine> spare = new(Prepared);

    // made up front, so more routines running at once than ever before cost nothing mid-run either
    public RoutineRunner()
    {
        for (int i = 0; i < Prepared; i++) spare.Push(new Routine());
    }

    public int Count => running.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        var r = spare.Count > 0 ? spare.Pop() : new Routine();
        r.owner = owner;
        r.body = body;
        r.wait = null;
        r.isDone = false;
        running.Add(r);
        var handle = new RoutineHandle(r);
        Advance(r, owner.world);
        return handle;
    }

    public void StepAll(World world)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.isDone) continue;
            if (r.wait != null && !r.wait.IsOver) continue;
            Advance(r, world);
        }
        RetireFinished();
    }

    void RetireFinished()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.isDone) { running[kept++] = r; continue; }
            r.generation++;
            r.owner = null!;
            r.body = null!;
            r.wait = null;
            spare.Push(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }
    static void Advance(Routine r, World world)
    {
        try
        {
            if (!r.body.MoveNext()) { r.isDone = true; return; }
            r.wait = r.body.Current as IRoutineWait;
            r.wait?.Begin();
        }
        catch (Exception e)
        {
            r.isDone = true;
            world.Report(e, r.owner.GetType().Name + " routine");
        }
    }

    public void StopAllOn(GameObject o)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].owner.isAlive && running[i].owner.gameObject == o) running[i].isDone = true;
    }

    public void StopAllOf(Behaviour b)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].owner == b) running[i].isDone = true;
    }
}
