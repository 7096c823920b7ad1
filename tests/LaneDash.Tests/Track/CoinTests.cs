/*
 * Steps a running game frame by frame and checks how coins are laid, spin, fly to the runner under
 * the magnet and give way to obstacles, and how the camera keeps up with the runner. Each test
 * creates its RunFixture before it touches the shared instances, changes state directly on them or
 * on objects it places, advances time, and then reads transforms and flags. Expected distances per
 * frame assume 60 frames a second.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class CoinTests
{
    [Fact]
    public void Flight_row_starts_ahead_at_flight_height_and_switches_lanes_every_ten_coins()
    {
        using var f = new RunFixture();
        f.runner.currentLane = 0;
        var pool = ObjectPoolingManager.instance!.coinPool!;
        // Clears the pool's active coins, so those found later at flight height belong to this
        // row.
        foreach (var c in pool.objectArrayList) c.SetActive(false);
        // Taken before time passes, because the runner moves on while the row is being laid.
        float startZ = f.position.Z;
        PlayerPowerManager.instance!.StartRoutine(UpperCoinsScript.instance!.CreateJetpackCoins());
        // 1.2 seconds is 72 frames, enough for fifty coins at one a frame.
        f.t.Seconds(1.2f); // one coin a frame: the whole row is out
        var row = pool.objectArrayList.Where(c => c.activeSelf && c.transform.position.Y == 30f)
            .OrderBy(c => c.transform.position.Z).ToList();
        Assert.Equal(50, row.Count); // the scene lays fifty
        Assert.Equal(startZ + 100f + 6f, row[0].transform.position.Z, 2); // 100 ahead, then one 6-unit gap
        var lanes = f.gm.lanePositions;
        // The lane changes on the tenth coin itself, not after it, so the first stretch has nine
        // coins and the later changes fall at indexes 19, 29, 39 and 49.
        Assert.All(row.Take(9), c => Assert.Equal(lanes[0], c.transform.position.X));
        Assert.All(row.Skip(9).Take(10), c => Assert.Equal(lanes[1], c.transform.position.X));
        float side = row[19].transform.position.X;
        // Either side lane will do, but the whole stretch must then keep to the one its first coin
        // took.
        Assert.Contains(side, new[] { lanes[0], lanes[2] });
        Assert.All(row.Skip(19).Take(10), c => Assert.Equal(side, c.transform.position.X));
        Assert.All(row.Skip(29).Take(10), c => Assert.Equal(lanes[1], c.transform.position.X));
        float secondSide = row[39].transform.position.X;
        Assert.Contains(secondSide, new[] { lanes[0], lanes[2] });
        Assert.All(row.Skip(39).Take(10), c => Assert.Equal(secondSide, c.transform.position.X));
        Assert.Equal(lanes[1], row[49].transform.position.X); // the fiftieth coin changes lane too
    }

    [Fact]
    public void A_coin_turns_about_its_own_up_axis_at_120_degrees_a_second()
    {
        using var f = new RunFixture(obstacles: false);
        var coin = TrackTemplates.Coin.Instantiate(new Vector3(3.2f, 0f, f.position.Z + 60f), Quaternion.Identity);
        coin.SetActive(true);
        f.Frames(1);
        var (before, up) = (coin.transform.rotation, coin.transform.up);
        f.t.Seconds(0.5f);
        // The rotation that leads from the earlier pose to the present one.
        var turn = coin.transform.rotation * Quaternion.Inverse(before);
        // A rotation's angle is twice the arccosine of W. Half a second at 120 degrees gives 60,
        // where W is about 0.866. The absolute value is needed because a quaternion and its
        // negative are the same rotation, and the cap at 1 keeps rounding from turning the
        // arccosine into NaN.
        Assert.Equal(60f, 2f * MathF.Acos(Math.Min(1f, MathF.Abs(turn.W))) * 180f / MathF.PI, 0);
        Assert.True(Vector3.Distance(up, coin.transform.up) < 1e-3f, "it spins in place, without tipping");
    }

    [Fact]
    public void Under_the_magnet_a_coin_that_touched_the_collector_flies_to_the_runner_and_forgets_it_when_reused()
    {
        using var f = new RunFixture();
        var coin = TrackTemplates.Coin.Instantiate(new Vector3(3.2f, 0f, f.position.Z + 6f), Quaternion.Identity);
        coin.SetActive(true);
        f.Frames(2);
        var script = coin.GetComponent<CoinScript>()!;
        Assert.False(script.moveCoinTowardsPlayer); // touched the collector without the magnet

        // The same coin is switched off and on again to use it a second time, and placed afresh
        // because the runner has moved on since.
        coin.SetActive(false);
        PlayerPowerManager.instance!.EnableMagnet();
        coin.transform.position = new Vector3(3.2f, 0f, f.position.Z + 6f);
        coin.SetActive(true);
        f.Frames(1);
        Assert.True(script.moveCoinTowardsPlayer);
        var before = coin.transform.position;
        var towards = f.position - before;
        f.Frames(1);
        var moved = coin.transform.position - before;
        Assert.Equal(50f / 60f, moved.Length(), 2); // 50 units a second
        // The runner also moves during the frame, so the direction may be off by up to about 8
        // degrees (cosine 0.99).
        Assert.True(Vector3.Dot(moved, towards) > 0.99f * moved.Length() * towards.Length(), "straight at the runner");
        // The coin starts about 6.8 units away along the ground and covers 0.83 a frame, so twenty
        // frames in all leave time to spare.
        f.Frames(19);
        Assert.False(coin.activeSelf); // reached the runner and was collected
        Assert.Equal(1, LaneDash.Screens.GamePlayGUI.instance!.coinsCollected);

        // Switching the coin on again must clear the flag, or a reused coin would chase the runner
        // from wherever it was laid.
        coin.SetActive(true);
        Assert.False(script.moveCoinTowardsPlayer);
    }

    [Fact]
    public void Obstacles_switch_off_coins_and_pick_ups_laid_inside_them()
    {
        using var f = new RunFixture();
        float z = f.position.Z + 60f;
        TrackTemplates.RedTrain.Instantiate(new Vector3(-3.2f, 0f, z), Quaternion.Identity).SetActive(true);
        var coin = TrackTemplates.Coin.Instantiate(new Vector3(-3.2f, 0f, z + 5f), Quaternion.Identity);
        coin.SetActive(true);
        var pickUp = TrackTemplates.Jetpack.Instantiate(new Vector3(-3.2f, -1.2f, z + 10f), Quaternion.Identity);
        // Same distance ahead but one lane over, so it shows that only coins inside the obstacle
        // go.
        var beside = TrackTemplates.Coin.Instantiate(new Vector3(0f, 0f, z + 5f), Quaternion.Identity);
        beside.SetActive(true);
        f.Frames(2);
        Assert.False(coin.activeSelf);
        Assert.False(pickUp.activeSelf);
        // The pick-up is only switched off; the object itself must survive.
        Assert.False(pickUp.isDestroyed);
        Assert.True(beside.activeSelf);
    }

    [Fact]
    public void Camera_eases_sideways_and_follows_height_at_fifty_units_a_second_at_most()
    {
        using var f = new RunFixture();
        var cam = Camera.main!.transform;
        var follow = cam.gameObject.GetComponent<CameraFollowScript>()!;
        float startX = cam.position.X;
        f.runner.currentLane = 2;
        f.Frames(30);
        Assert.InRange(cam.position.X, startX + 0.5f, f.gm.lanePositions[2] - 0.3f); // on its way, not there
        Assert.Equal(f.position.Z - 11f, cam.position.Z, 3); // the scene keeps it 11 units behind

        // Asks for a 40-unit climb at once, far more than the 0.83 units one frame may give, so
        // the limit decides the result.
        follow.currentBaseHeight = 0f;
        follow.baseHeight = 40f;
        float before = cam.position.Y;
        PlayerPowerManager.instance!.isJetPackJustTurnedOff = false;
        f.runner.transform.position = new Vector3(f.position.X, 3f, f.position.Z); // still in the picture
        f.Frames(1);
        Assert.InRange(cam.position.Y - before, 0f, 50f / 60f + 1e-3f);
    }

    [Theory]
    [InlineData(SpeedTiers.Tier2Speed)]
    [InlineData(SpeedTiers.Tier3Speed)]
    public void The_camera_keeps_the_whole_runner_in_the_picture_through_a_jetpack_flight_and_its_landing(float speed)
    {
        using var f = new RunFixture(obstacles: false);
        f.runner.speed = speed;
        // The counter belongs to the type, not to this fixture, so only its growth during the
        // flight counts.
        long before = RunnerInView.offscreenFrames;
        PlayerPowerManager.instance!.EnableJetPack();
        // The three extra seconds cover the descent; the grounded check below proves that the
        // landing fell within the time watched.
        f.t.Seconds(PlayerPowerManager.FlightSeconds + 3f);
        Assert.True(f.runner.controller!.isGrounded);
        Assert.Equal(0, RunnerInView.offscreenFrames - before);
    }
}
