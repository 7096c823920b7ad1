/*
 * Follows one jump from take-off to landing and reads the scale of the runner's models at each
 * stage: tall after take-off, low and wide at landing, then exactly one again. The landing is
 * found by stepping until the controller is grounded.
 */
using LaneDash.Content;
using LaneDash.Feel;

namespace LaneDash.Tests.Feel;

public class RunnerBounceTests
{
    [Fact]
    public void A_jump_stretches_the_runner_at_take_off_and_squashes_it_at_landing_with_dust_then_it_springs_back()
    {
        using var f = new RunFixture(obstacles: false);
        var models = f.runner.gameObject.FindChild("Models")!.transform;
        var particles = f.t.world.objects.Single(o => o.name == "Particles").GetComponent<Particles>()!;
        f.runner.UpSwiped();
        f.Frames(2);
        Assert.True(models.localScale.Y > 1.05f, "no stretch at take-off");

        while (!f.runner.controller!.isGrounded) f.Frames(1);
        // One more frame after touching down, so the landing has been answered before the scale
        // and the dust are read.
        f.Frames(1);
        Assert.True(models.localScale.Y < 0.95f && models.localScale.X > 1f, "no squash at landing");
        Assert.True(particles.alive > 0, "no dust at landing");

        // Once the bounce's full length has passed, the scale must be exactly one, with no trace
        // left to add up over many jumps.
        f.t.Seconds(RunnerBounce.Seconds);
        Assert.Equal(System.Numerics.Vector3.One, models.localScale);
    }
}
