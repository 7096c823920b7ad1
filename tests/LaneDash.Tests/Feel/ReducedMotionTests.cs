/*
 * Measures how much of each moving effect reaches the draw list, in one run with default settings
 * and one with reduced motion on. Shown sets the effect off and returns a single number, which the
 * theory requires to be above zero in the first run and zero in the second, save for particles,
 * which only shrink. A separate test floods the screen flash with pick-ups and checks the spacing
 * of the flashes that start. Measuring the drawn picture means an effect that runs unseen counts
 * as absent.
 */
using System.Numerics;
using LaneDash.Feel;
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Track;

namespace LaneDash.Tests.Feel;

/// <summary>What moves the picture, with reduced motion off (as the game has always played) and on.</summary>
public class ReducedMotionTests
{
    /// <summary>
    /// One list is refilled by every drawing, so a result has to be read before Drawn is called
    /// again.
    /// </summary>
    static readonly DrawList List = new();

    static DrawList Drawn(RunFixture f)
    {
        DrawListBuilder.Build(f.t.world, List);
        return List;
    }

    static T Find<T>(RunFixture f, string name) where T : Component => f.t.world.objects.Single(o => o.name == name).GetComponent<T>()!;

    /// <summary>
    /// Draw ids of all the shape renderers under an object; they link the drawn shapes back to the
    /// effect that owns them.
    /// </summary>
    static HashSet<int> Ids(GameObject root)
    {
        var looks = new List<ShapeRenderer>();
        root.GetComponentsInChildren(looks);
        return looks.Select(l => l.drawId).ToHashSet();
    }

    static int ShapesOf(DrawList list, HashSet<int> ids) => list.shapes.Take(list.shapeCount).Count(s => ids.Contains(s.id));

    static void Crash(RunFixture f)
    {
        while (Game.gameState == Game.GameState.Playing) f.Frames(1); // no input: the first obstacle in the lane
        f.Frames(2);
    }

    /// <summary>
    /// Raises all three speed flags at once and waits two seconds, so that the effects of the top
    /// tier have time to build up.
    /// </summary>
    static void TopTier(RunFixture f)
    {
        var gui = GamePlayGUI.instance!;
        (gui.speedCheck1, gui.speedCheck2, gui.speedCheck3) = (true, true, true);
        f.t.Seconds(2f);
    }

    /// <summary>How much of each effect the picture shows; 0 for none.</summary>
    public static TheoryData<string> Effects => new() { "shake", "flash", "widening", "streaks", "power streaks", "particles" };

    /// <summary>
    /// The unit depends on the effect: a distance, a count, a difference in field of view or a
    /// size. The numbers are therefore compared only with zero or with the same effect's other run.
    /// </summary>
    static float Shown(string effect, RunFixture f)
    {
        DrawingSettings.SetCullingMask(-1); // the track in view, as the play button puts it
        switch (effect)
        {
            case "shake":
                Crash(f);
                return (Drawn(f).camera.position - Camera.main!.transform.position).Length();
            case "flash":
                Crash(f);
                var list = Drawn(f);
                // A fully transparent flash does not count, even if it is still in the list.
                return list.ui.Take(list.uiCount).Count(d => d.owner.name == "Screen Flash" && d.color.a > 0);
            case "widening":
                // Read before the tiers rise, so the result is only what they added to the drawn
                // view.
                float own = Camera.main!.fieldOfView;
                TopTier(f);
                return Drawn(f).camera.fieldOfView - own;
            case "streaks":
                TopTier(f);
                return ShapesOf(Drawn(f), Ids(f.t.world.objects.Single(o => o.name == "Tier Speed Lines")));
            case "power streaks":
                f.gm.speedparticles!.SetActive(true); // as the first runner's power shows them
                f.Frames(1);
                return ShapesOf(Drawn(f), Ids(f.gm.speedparticles));
            default:
                var coin = ObjectPoolingManager.instance!.coinPool!.GetObject()!;
                coin.transform.position = f.position + new Vector3(0f, 0f, 3f);
                coin.SetActive(true);
                f.runner.GetComponent<LaneDash.Runner.PlayerCollisionDetector>()!.TriggerContact(coin);
                f.Frames(1);
                var pieces = Ids(f.t.world.objects.Single(o => o.name == "Particles"));
                var drawn = Drawn(f);
                // The first three numbers of a matrix's first row are the shape's turned and
                // scaled x axis, so their length is its width whichever way it faces: (0, 0, 0.2)
                // gives 0.2. The largest piece counts, and DefaultIfEmpty gives 0 where Max would
                // throw on an empty sequence.
                return drawn.shapes.Take(drawn.shapeCount).Where(s => pieces.Contains(s.id))
                    .Select(s => new Vector3(s.transform.M11, s.transform.M12, s.transform.M13).Length()).DefaultIfEmpty(0f).Max();
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Reduced_motion_takes_each_moving_effect_out_of_the_picture_which_keeps_it_by_default(string effect)
    {
        float plain, calm;
        // Only the shake and the flash need something to crash into; for the others an obstacle
        // could end the run too soon.
        using (var f = new RunFixture(obstacles: effect is "shake" or "flash"))
            plain = Shown(effect, f);
        using (var f = new RunFixture(obstacles: effect is "shake" or "flash", install: () => Settings.Set(PlayerSettings.ReducedMotion, true)))
            calm = Shown(effect, f);

        Assert.True(plain > 0f, $"no {effect} with reduced motion off");
        // Reduced motion keeps particles, so zero would be wrong here; the 1.01 allows for
        // rounding at the upper limit.
        if (effect == "particles") Assert.InRange(calm, 0.01f, plain * Particles.CalmShare * 1.01f); // still there, and small
        else Assert.Equal(0f, calm);
    }

    [Fact]
    public void However_fast_power_pick_ups_come_no_more_than_three_flashes_start_in_any_second()
    {
        using var f = new RunFixture(obstacles: false);
        var flash = Find<ScreenFlash>(f, "Screen Flash");
        var feedback = f.t.world.objects.Select(o => o.GetComponent<ContactFeedback>()).Single(c => c != null)!;
        var pickUp = new GameObject("Magnet") { tag = LaneDash.Runner.PlayerCollisionDetector.Tags.MagnetPower };
        var starts = new List<double>();
        // Forty pick-ups a tenth of a second apart make about four seconds of constant demand.
        for (int i = 0; i < 40; i++)
        {
            // The count before and after the call tells whether this pick-up started a flash or
            // was passed over.
            int before = flash.flashes;
            feedback.PowerTaken(pickUp);
            if (flash.flashes > before) starts.Add(Clock.realTime);
            f.Frames(6); // ten a second
        }

        // Without a lower limit, a flash that never started again would pass the spacing check
        // below.
        Assert.True(starts.Count >= 3 * 3, "the flashes stopped altogether");
        // Holds each start against the one MostPerSecond places earlier: at three a second, start
        // 3 must come at least a second after start 0, which keeps any four from falling within
        // one second.
        for (int i = ScreenFlash.MostPerSecond; i < starts.Count; i++)
            Assert.True(starts[i] - starts[i - ScreenFlash.MostPerSecond] >= 1.0, $"a fourth flash {starts[i] - starts[i - ScreenFlash.MostPerSecond]:0.00} s after the first of three");
    }
}
