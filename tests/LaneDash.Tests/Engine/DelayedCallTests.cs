/*
 * Drives calls scheduled by method name through a TestWorld, which advances game time by seconds
 * or by single frames. Most tests count the ticks of a Probe before and after the moment a call is
 * due; the one about order has two behaviours write to a shared journal instead. Time moves only
 * when a test asks for it, so each count belongs to a known moment.
 */
namespace LaneDash.Tests.Engine;

public class DelayedCallTests
{
    [Fact]
    public void Delayed_call_waits_while_game_time_is_stopped_and_runs_once_it_flows()
    {
        using var t = new TestWorld();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.CallLater(nameof(Probe.Tick), 1f);
        Clock.timeScale = 0f;
        // Three seconds are well past the delay of one, so a call that ignored the time scale
        // would have run by now.
        t.Seconds(3f);
        Assert.Equal(0, probe.ticks);
        Assert.True(probe.IsCallPending(nameof(Probe.Tick)));

        Clock.timeScale = 1f;
        t.Seconds(0.9f);
        Assert.Equal(0, probe.ticks);
        // 0.9 s and 0.2 s make 1.1 s of flowing time, just past the delay; the 3 s spent stopped
        // count for nothing.
        t.Seconds(0.2f);
        Assert.Equal(1, probe.ticks);
        Assert.False(probe.IsCallPending(nameof(Probe.Tick)));
    }

    [Fact]
    public void Repeating_call_runs_at_its_interval_until_cancelled_by_name()
    {
        using var t = new TestWorld();
        var probe = new GameObject("p").AddComponent<Probe>();
        // The first number is the delay before the first run, the second the interval between
        // runs.
        probe.CallRepeating(nameof(Probe.Tick), 0.5f, 1f);
        t.Seconds(2.6f); // 0.5, 1.5, 2.5
        Assert.Equal(3, probe.ticks);

        probe.CancelCalls(nameof(Probe.Tick));
        t.Seconds(5f);
        Assert.Equal(3, probe.ticks);
        Assert.False(probe.IsCallPending(nameof(Probe.Tick)));
    }

    [Fact]
    public void Pending_calls_go_on_while_switched_off_and_end_with_the_component()
    {
        using var t = new TestWorld();
        var o = new GameObject("p");
        var probe = o.AddComponent<Probe>();
        probe.CallLater(nameof(Probe.Tick), 0.5f);
        o.SetActive(false);
        t.Seconds(1f);
        // The object is still switched off here, yet its call has run.
        Assert.Equal(1, probe.ticks);

        probe.CallLater(nameof(Probe.Tick), 0.5f);
        GameObject.Destroy(o);
        t.Seconds(1f);
        // The count stays at one because the second call went with the destroyed object.
        Assert.Equal(1, probe.ticks);
    }

    [Fact]
    public void A_zero_delay_call_made_in_a_frame_step_runs_in_the_same_frame_after_every_frame_step()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        new GameObject("scheduler").AddComponent<ZeroDelayScheduler>().journal = journal;
        new GameObject("witness").AddComponent<StepWitness>().journal = journal; // steps after the scheduler
        t.Frames(2);
        // After two frames the clock stands at the second one, so the first is one less. Working
        // from the clock keeps the test free of the number at which counting starts.
        long first = Clock.frameCount - 1;
        // The ring comes after the witness though it was scheduled before the witness stepped, and
        // it carries the same frame number. The second frame has no ring, as the call was made
        // once.
        Assert.Equal([$"scheduler step {first}", $"witness step {first}", $"ring {first}",
            $"scheduler step {first + 1}", $"witness step {first + 1}"], journal);
    }

    [Fact]
    public void Unknown_operation_is_logged_not_thrown()
    {
        using var t = new TestWorld();
        var probe = new GameObject("p").AddComponent<Probe>();
        // The name is looked up at run time, so a wrong one compiles and shows up only in the log.
        probe.CallLater("NoSuchOperation", 0f);
        t.Frames(2);
        Assert.Empty(t.world.exceptions);
        Assert.Contains(Log.Lines, l => l.Contains("NoSuchOperation"));
    }
}

/// <summary>Schedules a zero-delay call from its first frame step and notes when it rings.</summary>
sealed class ZeroDelayScheduler : Behaviour
{
    public List<string>? journal;
    bool scheduled;

    protected internal override void FrameStep()
    {
        journal!.Add($"scheduler step {Clock.frameCount}");
        // Without the flag each frame would schedule another ring.
        if (scheduled) return;
        scheduled = true;
        CallLater(nameof(Ring), 0f);
    }

    public void Ring() => journal!.Add($"ring {Clock.frameCount}");
}

/// <summary>
/// Added after the scheduler, it marks the end of the frame steps, so a ring run too early would
/// land before its line.
/// </summary>
sealed class StepWitness : Behaviour
{
    public List<string>? journal;

    protected internal override void FrameStep() => journal!.Add($"witness step {Clock.frameCount}");
}
