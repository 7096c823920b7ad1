/*
 * Lets behaviours throw on purpose and compares two records of it: the log, where repeats are
 * folded together, and the world's exception list, which grows with each throw. The log is shared
 * by all tests through the static Log class, so each test clears it after setting up its objects
 * and before running frames.
 */
namespace LaneDash.Tests.Engine;

/// <summary>Behaviours that throw every frame: each type and place is logged once with its trace, every throw is recorded.</summary>
public class ExceptionLogTests
{
    sealed class Thrower : Behaviour
    {
        public bool inAfterStep;
        /// <summary>
        /// The message differs in each frame, so logging once proves that repeats are not told
        /// apart by their message.
        /// </summary>
        protected internal override void FrameStep() => throw new InvalidOperationException("frame " + Clock.frameCount);
        protected internal override void AfterFrameStep()
        {
            if (inAfterStep) throw new InvalidOperationException("after");
        }
    }

    sealed class OtherThrower : Behaviour
    {
        protected internal override void FrameStep() => throw new InvalidOperationException("other");
    }

    static string[] Logged() => Log.Lines.Where(l => l.StartsWith("Unhandled exception", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_behaviour_throwing_every_frame_is_logged_once_with_its_trace_and_every_throw_is_recorded()
    {
        using var t = new TestWorld();
        new GameObject("bad").AddComponent<Thrower>();
        Log.Clear();
        t.Frames(30);
        var line = Assert.Single(Logged());
        // The trace has to name the method that threw.
        Assert.Contains($"{nameof(Thrower)}.{nameof(Thrower.FrameStep)}", line);
        Assert.Equal(30, t.world.exceptions.Count);
    }

    [Fact]
    public void Another_place_or_another_type_is_logged_again_and_a_second_object_of_the_same_type_is_not()
    {
        using var t = new TestWorld();
        new GameObject("a").AddComponent<Thrower>().inAfterStep = true;
        new GameObject("b").AddComponent<Thrower>();
        new GameObject("c").AddComponent<OtherThrower>();
        Log.Clear();
        t.Frames(5);
        // The three are Thrower in its frame step, Thrower in its after step and OtherThrower in
        // its frame step; object b adds none.
        Assert.Equal(3, Logged().Length);
        // Each frame brings two throws from a and one each from b and c. That a reaches its after
        // step shows that a throw in the frame step does not keep the later one from running.
        Assert.Equal(5 * 4, t.world.exceptions.Count);
    }
}
