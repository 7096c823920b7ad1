/*
 * Checks the templates that the track is built from: their tags, trigger boxes, side faces and
 * clean-up points, and how they act on coins laid inside them. Templates are fetched by field
 * name, copied at z = 100 and switched on, then compared with a box standing in for the runner.
 * Most tests need only that box arithmetic; the coin test also runs a frame, so that the world
 * handles the overlap. The stage is built anew for each test and supplies the game manager whose
 * speeds some tests read.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Track;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;

namespace LaneDash.Tests.Track;

public class TrackTemplatesTests : IDisposable
{
    readonly TrackStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The last column matters for the pick-ups: they are laid at -1.2, and their boxes must still
    /// reach a runner on the ground from there.
    /// </summary>
    public static readonly TheoryData<string, string, bool, float> Templates = new()
    {
        // template, tag, switched on when copied, height at which its caller lays it
        { "RedTrain", Tags.Train, false, 0f },
        { "GreenTrain", Tags.Train, false, 0f },
        { "SlantedTrain", Tags.Train, false, 0f },
        { "SmallBarricade", Tags.SmallBarigade, false, 0f },
        { "LargeBarricade", Tags.LargeBarigade, false, 0f },
        { "Coin", Tags.Coin, false, 0f },
        { "Magnet", Tags.MagnetPower, true, -1.2f },
        { "Jetpack", Tags.JatPackPower, true, -1.2f },
        { "DoubleCoins", Tags.DoubleCoin, true, -1.2f },
    };

    /// <summary>
    /// Finds a public static field by its name, so renaming a template breaks these tests at run
    /// time and not when compiling.
    /// </summary>
    static Template Get(string field) => (Template)typeof(TrackTemplates).GetField(field)!.GetValue(null)!;

    static GameObject Copy(string field, float y = 0f)
    {
        var copy = Get(field).Instantiate(new Vector3(0f, y, 100f), null);
        // Obstacles and coins are copied switched off, so they are turned on here for all tests
        // alike.
        copy.SetActive(true);
        return copy;
    }

    static Bounds Trigger(GameObject o)
    {
        // Exactly one box may sit on the object itself; side faces are on children and do not
        // count here.
        var v = Assert.Single(o.components.OfType<BoxVolume>());
        Assert.True(v.isTrigger);
        return v.worldBounds;
    }

    /// <summary>The runner's box (1 x h x 1, origin at its feet) in a lane, reaching along the stretch it covers.</summary>
    static Bounds Runner(float x, float feet, float height = 2f, float z0 = 99f, float z1 = 125f) =>
        new(new Vector3(x - 0.5f, feet, z0), new Vector3(x + 0.5f, feet + height, z1));

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryTemplateIsTaggedAndTouchesARunnerWhereItIsLaid(string field, string tag, bool startsOn, float y)
    {
        Assert.Equal(startsOn, Get(field).activeByDefault);
        var copy = Copy(field, y);
        Assert.Equal(tag, copy.tag);
        Assert.True(Trigger(copy).Overlaps(Runner(0f, 0f)));
    }

    /// <summary>
    /// Feet at 1.6 clear the small barricade, but a height of 1 does not help. The large one is the
    /// reverse: a runner 1.5 high fits beneath it, and feet at 0.5 still hit.
    /// </summary>
    [Theory]
    [InlineData("RedTrain", 0f, 2f, true)]
    [InlineData("SlantedTrain", 0f, 2f, true)]
    [InlineData("SmallBarricade", 0f, 2f, true)]
    [InlineData("SmallBarricade", 1.6f, 2f, false)]
    [InlineData("SmallBarricade", 0f, 1f, true)]
    [InlineData("LargeBarricade", 0f, 2f, true)]
    [InlineData("LargeBarricade", 0.5f, 2f, true)]
    [InlineData("LargeBarricade", 0f, 1.5f, false)]
    public void ObstaclesMeetTheRunnerByItsHeight(string field, float feet, float height, bool hits) =>
        Assert.Equal(hits, Trigger(Copy(field)).Overlaps(Runner(0f, feet, height)));

    [Theory]
    [InlineData("RedTrain")]
    [InlineData("GreenTrain")]
    [InlineData("SlantedTrain")]
    public void TrainsStandAboveTheTopOfAJump(string field)
    {
        var gm = GameManager.Instance!;
        // Jump height is used as a launch speed here, so the peak is v * v / (2 * g): a speed of
        // 10 under a gravity of 25 would rise 100 / 50 = 2.
        float peak = gm.jumpHeight * gm.jumpHeight / (2f * gm.gravity);
        Assert.True(Trigger(Copy(field)).Overlaps(Runner(0f, peak)));
    }

    /// <summary>
    /// A swerve is told from a head-on hit by which box is touched first, so the side face must
    /// stick out far enough that one sideways step cannot reach the car as well.
    /// </summary>
    [Theory]
    [InlineData("RedTrain")]
    [InlineData("GreenTrain")]
    [InlineData("SlantedTrain")]
    public void ASwerveMeetsASideFaceBeforeTheCar(string field)
    {
        var train = Copy(field);
        var sides = train.children.Where(c => c.name == Tags.SideCollider).ToList();
        Assert.Equal(2, sides.Count);
        Assert.All(sides, s => Assert.Equal(Tags.SideCollider, s.tag));
        var car = Trigger(train);
        // one frame's sideways step at 60 frames a second
        float step = GameManager.Instance!.playerLeftRightSpeed / 60f;
        foreach (float lane in new[] { -3.2f, 3.2f })
        {
            // The train stands at x = 0, so the face on the runner's side is the one whose x has
            // the same sign as the lane.
            var side = Trigger(sides.Single(s => MathF.Sign(s.transform.position.X) == MathF.Sign(lane)));
            Assert.False(side.Overlaps(Runner(lane, 0f)));
            // step in from the next lane until the runner first touches the train
            float x = lane;
            // Subtracting the sign moves inwards from either side: from -3.2 x rises, from 3.2 it
            // falls.
            do x -= MathF.Sign(lane) * step;
            while (!side.Overlaps(Runner(x, 0f)) && !car.Overlaps(Runner(x, 0f)) && MathF.Abs(x) > 0f);
            Assert.True(side.Overlaps(Runner(x, 0f)));
            Assert.False(car.Overlaps(Runner(x, 0f)));
        }
    }

    [Theory]
    [InlineData("RedTrain", typeof(DestroyObstacle))]
    [InlineData("SlantedTrain", typeof(DestroyObstacle))]
    [InlineData("SmallBarricade", typeof(DestroyObstacle))]
    [InlineData("LargeBarricade", typeof(DestroyObstacle))]
    [InlineData("Coin", typeof(DestroyObstacle))]
    [InlineData("Jetpack", typeof(DestroyPowerUp))]
    [InlineData("DoubleCoins", typeof(DestroyPowerUp))]
    public void TheCameraTestSitsAtTheFarEnd(string field, Type test)
    {
        var copy = Copy(field);
        var check = copy.FindChild(TrackTemplates.CleanUpName);
        Assert.NotNull(check);
        // Compares the exact type, so a class derived from the expected one would not pass.
        Assert.Contains(check.components, c => c.GetType() == test);
        // With the test at the far edge, an object is not cleared away while part of it is still
        // ahead of the camera.
        Assert.Equal(Trigger(copy).max.Z, check.transform.position.Z, 3);
    }

    /// <summary>
    /// The obstacle's origin is at z = 100, so a coin at 103 lies 3 into a barricade's slot and one
    /// at 110 lies 10 along the train. False in the last column means the coin gets switched off.
    /// </summary>
    [Theory]
    [InlineData("GreenTrain", 0f, 110f, false)]
    [InlineData("SlantedTrain", 0f, 123f, false)]
    [InlineData("GreenTrain", 3.2f, 110f, true)] // the next lane, beside a side face
    [InlineData("SmallBarricade", 0f, 103f, true)] // the first coin of a row in a barricade's slot
    [InlineData("LargeBarricade", 0f, 103f, true)]
    public void ObstaclesClearCoinsLaidInsideThem(string field, float x, float z, bool stays)
    {
        Copy(field);
        var coin = TrackTemplates.Coin.Instantiate(new Vector3(x, 0f, z), null);
        coin.SetActive(true);
        // The coin is cleared while the world runs, not when it is switched on, so one frame has
        // to pass before the check.
        stage.t.Frames(1);
        Assert.Equal(stays, coin.activeSelf);
    }
}
