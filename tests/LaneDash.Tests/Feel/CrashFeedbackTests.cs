/*
 * Lets a run with obstacles and no input end in a crash, then compares the camera's own position
 * with the one the picture is drawn from. The two must agree before the crash, differ while the
 * shake lasts and agree again afterwards, with the flash and the thud checked alongside. View
 * builds a draw list each time, so the position is the one really used for drawing.
 */
using LaneDash.Content;
using LaneDash.Feel;
using LaneDash.Flow;

namespace LaneDash.Tests.Feel;

public class CrashFeedbackTests
{
    static ScreenFlash Flash(RunFixture f) => f.t.world.objects.Single(o => o.name == "Screen Flash").GetComponent<ScreenFlash>()!;

    /// <summary>
    /// The gap between the camera's transform and the drawn position is the shake; the transform
    /// alone would not show it.
    /// </summary>
    static (Camera camera, System.Numerics.Vector3 drawn) View(RunFixture f)
    {
        var list = new DrawList();
        DrawListBuilder.Build(f.t.world, list);
        return (Camera.main!, list.camera.position);
    }

    [Fact]
    public void A_crash_shakes_and_flashes_the_picture_and_thuds_then_settles_leaving_the_camera_itself_unmoved()
    {
        var audio = new RecordingAudioBackend();
        using var f = new RunFixture(install: () => Audio.backend = audio);
        var (camera, drawn) = View(f);
        Assert.Equal(camera.transform.position, drawn);
        Assert.False(Flash(f).showing);

        while (Game.gameState == Game.GameState.Playing) f.Frames(1); // no input: the first obstacle in the lane
        // Two frames on from the crash, the shake and the flash have begun and neither has run
        // out.
        f.Frames(2);

        (camera, drawn) = View(f);
        Assert.True((drawn - camera.transform.position).Length() > 0.05f, "the picture does not shake");
        Assert.Equal(0f, camera.viewOffset.Z); // the rules read the camera's z: the track ahead stays where it was
        Assert.True(Flash(f).showing && Flash(f).alpha > 100, "no flash");
        Assert.Contains(audio.Recent(), e => e.source == "oneshot" && e.clip == nameof(SoundBank.CrashThud));

        // Counted from two frames after the crash, so a full shake's length surely reaches past
        // its end.
        f.t.Seconds(CrashFeedback.ShakeSeconds);
        (camera, drawn) = View(f);
        Assert.Equal(camera.transform.position, drawn);
        Assert.False(Flash(f).showing);
    }
}
