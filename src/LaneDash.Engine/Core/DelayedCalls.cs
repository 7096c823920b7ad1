/*
 * Keeps a list of operations, each bound to one behaviour, and runs those whose game time has come
 * whenever RunDue is called. Cancelling only marks an entry, and RunDue drops the marked ones
 * after its loop, so indices hold still while actions add or cancel calls. An entry not yet due
 * waits as long as game time stands still.
 */
namespace LaneDash.Engine;

/// <summary>Operations scheduled by name on game time. They go on while their object is switched off.</summary>
sealed class DelayedCalls
{
    struct Pending
    {
        public Behaviour target;
        public string operation;
        public Action<Behaviour> action;
        public double due;
        public float interval;
        public bool repeating;
        public bool cancelled;
    }

    readonly List<Pending> pending = new(128);
    /// <summary>
    /// Set by a cancel or a finished single call, so RunDue searches for entries to remove only
    /// when there are some.
    /// </summary>
    bool anyCancelled;

    /// <summary>
    /// Cancelled entries count too until the next RunDue removes them.
    /// </summary>
    public int Count => pending.Count;

    public void Add(Behaviour target, string operation, Action<Behaviour> action, float delay, float interval, bool repeating)
    {
        pending.Add(new Pending
        {
            target = target,
            operation = operation,
            action = action,
            due = Clock.gameTime + Math.Max(0f, delay),
            // a zero interval would fire every frame forever; one frame is the shortest repeat
            interval = repeating ? Math.Max(interval, 0.0001f) : 0f,
            repeating = repeating,
        });
    }

    public void Cancel(Behaviour target, string operation)
    {
        // The entries are structs, so the mark has to go through a reference into the list; a copy
        // would lose it.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pending);
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            if (!p.cancelled && p.target == target && string.Equals(p.operation, operation, StringComparison.Ordinal))
            {
                p.cancelled = true;
                anyCancelled = true;
            }
        }
    }

    public void CancelAll(Behaviour target)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pending);
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            if (!p.cancelled && p.target == target)
            {
                p.cancelled = true;
                anyCancelled = true;
            }
        }
    }

    public bool IsPending(Behaviour target, string operation)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (!p.cancelled && p.target == target && string.Equals(p.operation, operation, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public void RunDue(World world)
    {
        double now = Clock.gameTime;
        int count = pending.Count; // calls scheduled while running wait for a later frame
        for (int i = 0; i < count; i++)
        {
            var p = pending[i];
            if (p.cancelled || p.due > now) continue;
            if (p.repeating)
            {
                p.due += p.interval;
                // Missed repeats are skipped, not caught up: due 1.0 with interval 0.5 at time 2.2
                // gives 1.5, still past, so the next run is at 2.7.
                if (p.due <= now) p.due = now + p.interval;
                pending[i] = p;
            }
            else
            {
                p.cancelled = true;
                pending[i] = p;
                anyCancelled = true;
            }
            // The entry was written back before this call, so an action that cancels itself is not
            // overwritten. An exception is reported and the remaining calls still run.
            try { p.action(p.target); }
            catch (Exception e) { world.Report(e, p.target.GetType().Name + "." + p.operation); }
        }
        if (anyCancelled)
        {
            anyCancelled = false;
            pending.RemoveAll(static p => p.cancelled);
        }
    }
}
