/*
 * Pins down how routines run: a start executes the body at once up to its first wait, later frames
 * resume it, and timed waits follow either real or game time. Stepper's enumerators leave their
 * progress in one counter, which the tests read after stepping the world by a set number of
 * frames.
 */
using System.Collections;

namespace LaneDash.Tests.Engine;

public class RoutineTests
{
    sealed class Stepper : Behaviour
    {
        /// <summary>
        /// EveryFrame counts this up, while the timed routines set it to 100 or 200, so the value
        /// tells which wait is over and 0 that none is.
        /// </summary>
        public int steps;

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        public IEnumerator AfterRealSeconds(float s)
        {
            yield return new WaitRealSeconds(s);
            steps = 100;
        }

        public IEnumerator AfterGameSeconds(float s)
        {
            yield return new WaitGameSeconds(s);
            steps = 200;
        }
    }

    [Fact]
    public void Routine_ends_when_its_object_is_switched_off_and_does_not_resume()
    {
        using var t = new TestWorld();
        var o = new GameObject("r");
        var s = o.AddComponent<Stepper>();
        s.StartRoutine(s.EveryFrame());
        Assert.Equal(1, s.steps); // runs at once up to its first wait
        t.Frames(3);
        Assert.Equal(4, s.steps);

        o.SetActive(false);
        t.Frames(3);
        o.SetActive(true);
        t.Frames(3);
        // The object was on again for the last three frames, so an unchanged 4 shows that the
        // routine ended and was not just paused.
        Assert.Equal(4, s.steps);
    }

    [Fact]
    public void Real_time_wait_runs_while_game_time_is_stopped_but_a_game_time_wait_does_not()
    {
        using var t = new TestWorld();
        var real = new GameObject("a").AddComponent<Stepper>();
        var game = new GameObject("b").AddComponent<Stepper>();
        real.StartRoutine(real.AfterRealSeconds(1f));
        game.StartRoutine(game.AfterGameSeconds(1f));
        Clock.timeScale = 0f;
        // This makes 66 frames, a little more than the one-second wait, so rounding in the summed
        // frame times cannot decide the result.
        t.Seconds(1.1f);
        Assert.Equal(100, real.steps);
        Assert.Equal(0, game.steps);

        Clock.timeScale = 1f;
        t.Seconds(1.1f);
        Assert.Equal(200, game.steps);
    }

    [Fact]
    public void Routines_of_several_components_interleave_frame_by_frame()
    {
        using var t = new TestWorld();
        var a = new GameObject("a").AddComponent<Stepper>();
        var b = new GameObject("b").AddComponent<Stepper>();
        a.StartRoutine(a.EveryFrame());
        t.Frames(2);
        b.StartRoutine(b.EveryFrame());
        t.Frames(2);
        // For a, 1 at the start and 2 + 2 frames give 5; for b, 1 + 2 give 3. Once a is stopped
        // only b gains, 3 + 2 = 5.
        Assert.Equal((5, 3), (a.steps, b.steps));

        a.StopAllRoutines();
        t.Frames(2);
        Assert.Equal((5, 5), (a.steps, b.steps));
    }

    [Fact]
    public void A_handle_to_an_ended_routine_stays_done_and_cannot_stop_the_routine_that_reuses_its_slot()
    {
        using var t = new TestWorld();
        var s = new GameObject("r").AddComponent<Stepper>();
        var first = s.StartRoutine(s.EveryFrame());
        first.Stop();
        t.Frames(1);

        var second = s.StartRoutine(s.EveryFrame());
        // The old handle is stopped again while the new routine lives. If that reached the slot's
        // new user, steps would stay at 2 and second would be done.
        first.Stop();
        t.Frames(2);

        Assert.True(first.isDone);
        Assert.False(second.isDone);
        Assert.Equal(4, s.steps); // 1 + 1 at start, then two frames of the second
    }
}
