using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Tests.Track;

/// <summary>Where the player's eye is: behind the runner and above it, at the scene's offsets, whatever the runner does.</summary>
public class CameraPlacementTests
{
    // the scene puts the camera 11 units behind the runner and 6.5 above its feet
    const float Behind = 11f, Above = 6.5f;

    public enum Moment { OnTheGround, MidJump, InFlight }

    [Theory]
    [InlineData(Moment.OnTheGround)]
    [InlineData(Moment.MidJump)]
    [InlineData(Moment.InFlight)]
    public void Camera_trails_the_runner_from_behind_and_above(Moment moment)
    {
        using var f = new RunFixture(obstacles: false);
        var cam = Camera.main!.transform;
        f.runner.currentLane = 2;
        f.Frames(240); // the sideways easing has caught up with the lane
        switch (moment)
        {
            case Moment.MidJump:
                f.runner.UpSwiped();
                f.Frames(18); // near the top of the arc
                Assert.True(f.position.Y > 4f);
                break;
            case Moment.InFlight:
                PlayerPowerManager.instance!.EnableJetPack();
                f.Frames(180); // up at the flight height
                Assert.Equal(30f, f.position.Y, 1); // the flight height
                break;
        }

        var offset = cam.position - f.position;
        Assert.Equal(-Behind, offset.Z, 2);
        Assert.Equal(0f, offset.X, 1);
        if (moment == Moment.MidJump)
            Assert.InRange(offset.Y, 0.5f, Above); // the height follows the jump at a limited rate: still above the runner
        else
            Assert.Equal(Above, offset.Y, 1);
        Assert.True(Vector3.Dot(cam.forward, f.position - cam.position) > 0f, "the runner is in front of the camera");
    }

    [Theory]
    [InlineData(GameManager.GameState.PAUSEMENU)]
    [InlineData(GameManager.GameState.GameOver)]
    [InlineData(GameManager.GameState.MainMenu)]
    public void Off_the_run_screen_the_camera_stays_where_it_is(GameManager.GameState screen)
    {
        using var f = new RunFixture(obstacles: false);
        var cam = Camera.main!.transform;
        f.gm.currentState = screen;
        var before = cam.position;
        f.runner.transform.position += new Vector3(3.2f, 4f, 20f);
        f.Frames(5);
        Assert.Equal(before, cam.position);
    }
}
