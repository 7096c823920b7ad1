/*
 * Builds small scenes in a TestWorld, steps them by whole frames and compares the calls each Probe
 * recorded with the expected list. Together the tests pin the order of lifecycle calls, what
 * switching an object on or off does to them, how a behaviour's order decides whose first frame
 * comes first, and that one failing behaviour does not stop another. Each test makes its world
 * before any object, or builds the objects in the callback it hands to the world.
 */
namespace LaneDash.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_lifecycle_order_and_only_while_active()
    {
        using var t = new TestWorld();
        var o = new GameObject("o");
        o.SetActive(false);
        // Added while the object is off, so even "created" has to wait; the empty list after a
        // whole frame shows that.
        var p = o.AddComponent<Probe>();
        t.Frames(1);
        Assert.Empty(p.calls); // nothing until its object is first active

        o.SetActive(true);
        t.Frames(1);
        // Two frames follow, yet the expected list holds one "step" and one "after": a
        // switched-off behaviour is not stepped.
        o.SetActive(false);
        t.Frames(2);
        GameObject.Destroy(o);
        Assert.False(o.isDestroyed); // takes effect at the end of the frame
        t.Frames(1);
        Assert.True(o.isDestroyed);
        Assert.Equal(["created", "activated", "first", "step", "after", "deactivated", "destroyed"], p.calls);
    }

    /// <summary>Switches its target on in its frame step, as a pressed button or a due call brings up a screen.</summary>
    sealed class SwitchOn : Behaviour
    {
        public GameObject? target;
        protected internal override void FrameStep() => target?.SetActive(true);
    }

    [Fact]
    public void An_object_switched_on_during_a_frame_is_set_up_before_that_frame_is_drawn_and_steps_from_the_next()
    {
        using var t = new TestWorld();
        var screen = new GameObject("screen");
        screen.SetActive(false);
        var p = screen.AddComponent<Probe>();
        new GameObject("button").AddComponent<SwitchOn>().target = screen;
        t.Frames(1);
        // No "step" yet, as the screen came on while this frame's steps were under way; the next
        // frame adds "step" and "after".
        Assert.Equal(["created", "activated", "first"], p.calls);
        t.Frames(1);
        Assert.Equal(["created", "activated", "first", "step", "after"], p.calls);
    }

    [Fact]
    public void Behaviour_asking_to_start_early_runs_its_first_frame_before_others_created_earlier()
    {
        var order = new List<string>();
        using var t = new TestWorld(() =>
        {
            var late = new GameObject("run controller").AddComponent<Probe>();
            late.onFirstFrame = () => order.Add("run controller");
            var early = new GameObject("screen stack").AddComponent<Probe>();
            // The lower order goes first, so this one wins although it is created second.
            early.order = -100;
            early.onFirstFrame = () => order.Add("screen stack");
        });
        t.Frames(1);
        Assert.Equal(["screen stack", "run controller"], order);
    }

    [Fact]
    public void Object_built_in_a_scope_is_created_after_its_fields_are_set()
    {
        using var t = new TestWorld();
        var seen = new List<int>();
        var template = new Template("thing", () =>
        {
            var o = new GameObject("x");
            var p = o.AddComponent<Probe>();
            p.order = 7;
            p.onFirstFrame = () => seen.Add(p.order);
            return o;
        }, activeByDefault: true);
        var a = template.Instantiate();
        var b = template.Instantiate();
        Assert.NotSame(a.GetComponent<Probe>(), b.GetComponent<Probe>());
        // Recorded by the time Instantiate returns, before a frame has run.
        Assert.Equal("created", a.GetComponent<Probe>()!.calls[0]);
        t.Frames(1);
        Assert.Equal([7, 7], seen);

        var hidden = new Template("off", () => new GameObject("y"), activeByDefault: false).Instantiate();
        Assert.False(hidden.activeSelf);
    }

    [Fact]
    public void Exception_in_a_behaviour_is_recorded_and_the_frame_goes_on()
    {
        using var t = new TestWorld();
        var bad = new GameObject("bad").AddComponent<Probe>();
        bad.onFirstFrame = () => throw new InvalidOperationException("boom");
        var good = new GameObject("good").AddComponent<Probe>();
        t.Frames(2);
        // The callback would throw each time it is called, so one exception after two frames shows
        // that a failed first frame is not tried again.
        Assert.Single(t.world.exceptions);
        Assert.Contains("step", good.calls);
    }
}
