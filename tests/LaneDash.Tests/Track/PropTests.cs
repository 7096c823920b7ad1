/*
 * Tests the moving scenery: props that swing from side to side or blink as they do so, the
 * charging cow, and the follower of which one instance may exist. Each test builds its objects in
 * a bare world and runs one frame first where the prop has to start. The swinging and blinking
 * props are then stepped frame by frame, and their offset, count of ends reached and visibility
 * are read back.
 */
using System.Numerics;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class PropTests
{
    [Fact]
    public void A_swinging_prop_steps_a_hundredth_per_fixed_step_and_turns_at_its_ends()
    {
        using var t = new TestWorld();
        var o = new GameObject("sign");
        o.transform.localPosition = new Vector3(2f, 5f, 7f);
        var swing = o.AddComponent<TranslationScript>();
        swing.translate = true;
        // Without this the first direction would be drawn at random and the signs expected below
        // could differ from run to run.
        swing.randomDirection = false;
        t.Frames(1);
        // Frame time and fixed step are equal, so each frame below makes one fixed step.
        Clock.fixedDeltaTime = 0.02f;
        t.world.Frame(0.02f);
        Assert.Equal(-0.01f, swing.radius, 4);
        Assert.Equal(new Vector3(1.99f, 5f, 7f), o.transform.localPosition, new Vector3Comparer(1e-4f));
        // A hundred more steps of 0.01 carry the prop about one unit out, where it has counted one
        // end and turned round.
        for (int i = 0; i < 100; i++) t.world.Frame(0.02f);
        Assert.Equal(1, swing.counter);
        Assert.Equal(1, swing.direction);
    }

    [Fact]
    public void A_blinking_prop_hides_at_its_first_end_and_shows_again_at_the_sixth()
    {
        using var t = new TestWorld();
        var o = new GameObject("bird");
        var shape = o.AddComponent<ShapeRenderer>();
        var swing = o.AddComponent<TranslationScript>();
        swing.translate = swing.startFromBeginning = true;
        swing.randomDirection = false;
        swing.speed = 300f; // an end every other fixed step
        t.Frames(1);
        var shownAfterEnd = new List<bool>();
        while (swing.counter < 7)
        {
            int before = swing.counter;
            t.world.Frame(0.02f);
            // Visibility is noted only in frames where the counter rose, giving one entry per end:
            // seven in all, with the sixth the one that shows.
            if (swing.counter != before) shownAfterEnd.Add(shape.shown);
        }
        Assert.Equal([false, false, false, false, false, true, false], shownAfterEnd);
    }

    [Fact]
    public void A_cow_charges_backwards_at_fifty_and_a_second_follower_removes_itself()
    {
        using var t = new TestWorld();
        var cow = new GameObject("Cow");
        cow.transform.position = new Vector3(0, 0, 100);
        cow.AddComponent<CowTranslate>();
        var first = new GameObject("f1").AddComponent<FollowPlayerScript>();
        var second = new GameObject("f2").AddComponent<FollowPlayerScript>();
        t.Frames(61);
        // At 50 units a second, 61 frames of a sixtieth take the cow from 100 to about 49.2; the
        // range allows for a frame more or less.
        Assert.InRange(cow.transform.position.Z, 49f, 51f);
        Assert.Same(first, FollowPlayerScript.instance);
        Assert.True(second.gameObject.isDestroyed);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
