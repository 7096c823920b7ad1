/*
 * Reloads the world with the sound muted and checks that the same player survives, still muted and
 * alone, while the effects object is replaced.
 */
using LaneDash.Services;

namespace LaneDash.Tests.Sound;

public class SoundReloadTests
{
    [Fact]
    public void Player_outlives_a_reload_muted_while_the_reloads_copy_removes_itself()
    {
        using var stage = new SoundStage();
        var player = stage.player;
        // Kept from before the reload, since stage.effects looks up the current instance and will
        // return the new one afterwards.
        var firstEffects = stage.effects;
        player.MuteAll(true);

        stage.test.world.RequestReload();
        stage.test.Frames(2);

        Assert.Same(player, SoundManager.Instance);
        Assert.Single(stage.test.world.objects, o => o.GetComponent<SoundManager>() != null);
        Assert.Equal(1, GameObject.CountWithTag(SoundManager.Tag));
        Assert.True(player.BGM!.mute && player.oneshot!.mute && player.otherLoop!.mute);
        Assert.True(firstEffects.gameObject.isDestroyed);
        Assert.True(stage.effects.isAlive);
    }
}
