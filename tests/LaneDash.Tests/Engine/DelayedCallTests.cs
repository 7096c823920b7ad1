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
        t.Seconds(3f);
        Assert.Equal(0, probe.ticks);
        Assert.True(probe.IsCallPending(nameof(Probe.Tick)));

        Clock.timeScale = 1f;
        t.Seconds(0.9f);
        Assert.Equal(0, probe.ticks);
        t.Seconds(0.2f);
        Assert.Equal(1, probe.ticks);
        Assert.False(probe.IsCallPending(nameof(Probe.Tick)));
    }

    [Fact]
    public void Repeating_call_runs_at_its_interval_until_cancelled_by_name()
    {
        using var t = new TestWorld();
        var probe = new GameObject("p").AddComponent<Probe>();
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
        Assert.Equal(1, probe.ticks);

        probe.CallLater(nameof(Probe.Tick), 0.5f);
        GameObject.Destroy(o);
        t.Seconds(1f);
        Assert.Equal(1, probe.ticks);
    }

    [Fact]
    public void Unknown_operation_is_logged_not_thrown()
    {
        using var t = new TestWorld();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.CallLater("NoSuchOperation", 0f);
        t.Frames(2);
        Assert.Empty(t.world.Exceptions);
        Assert.Contains(Log.Lines, l => l.Contains("NoSuchOperation"));
    }
}
