/*
 * Runs a RunFixture without obstacles and reads the transform of the child object named Shadow,
 * first under a jumping runner and then under a coin placed by hand. Both tests expect the shadow
 * to sit at BlobShadows.Lift however high its owner is, and to be drawn smaller when the owner is
 * up in the air.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Feel;
using LaneDash.Track;

namespace LaneDash.Tests.Feel;

public class ShadowTests
{
    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    [Fact]
    public void The_runners_shadow_stays_on_the_ground_under_it_through_a_jump_and_shrinks_as_it_rises()
    {
        using var f = new RunFixture(obstacles: false);
        var shadow = f.runner.gameObject.FindChild("Shadow")!.transform;
        Assert.Equal(BlobShadows.Lift, shadow.position.Y, 3);
        float onGround = shadow.localScale.X;

        f.runner.UpSwiped();
        float highest = 0f, smallest = onGround;
        for (int i = 0; i < 40; i++)
        {
            f.Frames(1);
            highest = MathF.Max(highest, f.position.Y);
            smallest = MathF.Min(smallest, shadow.localScale.X);
            Assert.Equal(BlobShadows.Lift, shadow.position.Y, 3);
            Assert.True(Vector3.Distance(Flat(shadow.position), Flat(f.position)) < 1e-3f, "the shadow lags behind the runner");
        }
        // Proves the runner really left the ground; without it the checks in the loop could pass
        // on a jump that never happened.
        Assert.True(highest > 3f);
        Assert.True(smallest < onGround * 0.9f, "the shadow does not shrink with the height");
    }

    [Fact]
    public void A_coin_laid_high_over_the_track_casts_its_shadow_on_the_ground_below()
    {
        using var f = new RunFixture(obstacles: false);
        var coin = ObjectPoolingManager.instance!.coinPool!.GetObject()!;
        coin.transform.position = new Vector3(2f, 9f, f.position.Z + 30f);
        coin.SetActive(true);

        var shadow = coin.FindChild("Shadow")!.transform;
        // No frame runs after SetActive, so the shadow has to be in place as soon as the coin
        // becomes active.
        Assert.True(Vector3.Distance(new Vector3(2f, BlobShadows.Lift, f.position.Z + 30f), shadow.position) < 1e-3f,
            $"the shadow is at {shadow.position}");
        Assert.True(shadow.localScale.X < 1f);
    }
}
