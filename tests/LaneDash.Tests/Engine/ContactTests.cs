using System.Numerics;

namespace LaneDash.Tests.Engine;

public class ContactTests
{
    sealed class Scene
    {
        public readonly GameObject runner, obstacle;
        public readonly CharacterController body;
        public readonly Probe runnerProbe, obstacleProbe, parentProbe;

        public Scene()
        {
            var floor = new GameObject("floor");
            var f = floor.AddComponent<BoxVolume>();
            f.center = new Vector3(0, -0.5f, 0);
            f.size = new Vector3(20, 1, 200);

            runner = new GameObject("runner");
            runner.transform.position = new Vector3(0, 1, 0);
            body = runner.AddComponent<CharacterController>();
            body.size = new Vector3(1, 2, 1);
            runnerProbe = runner.AddComponent<Probe>();

            var holder = new GameObject("train");
            parentProbe = holder.AddComponent<Probe>();
            obstacle = new GameObject("hitbox", holder);
            obstacle.transform.position = new Vector3(0, 1, 10);
            var v = obstacle.AddComponent<BoxVolume>();
            v.isTrigger = true;
            v.size = new Vector3(2, 2, 4);
            obstacleProbe = obstacle.AddComponent<Probe>();
        }

        public void MoveRunnerTo(float z) => runner.transform.position = new Vector3(0, 1, z);
    }

    [Theory]
    // the obstacle spans x -1..1 and z 8..12; the runner is 1 wide and 1 deep
    [InlineData(0f, 0f, 0f, 30f, true)]   // straight through in one frame
    [InlineData(0f, 5f, 4f, 20f, true)]   // a diagonal that crosses it
    [InlineData(-2f, 0f, 6f, 12f, false)] // a diagonal past its corner: the box round the path would touch it
    [InlineData(3f, 0f, 3f, 30f, false)]  // straight past, a lane away
    public void A_body_touches_what_it_passed_in_one_frame_and_nothing_beside_its_path(float fromX, float fromZ, float toX, float toZ, bool touched)
    {
        using var t = new TestWorld();
        var s = new Scene();
        s.runner.transform.position = new Vector3(fromX, 1, fromZ);
        t.Frames(1);
        s.runner.transform.position = new Vector3(toX, 1, toZ);
        t.Frames(1);
        Assert.Equal(touched, s.runnerProbe.contacts.Count == 1);
    }

    [Fact]
    public void Contact_is_reported_once_per_overlap_to_both_sides_and_again_after_switching_off_and_on()
    {
        using var t = new TestWorld();
        var s = new Scene();
        t.Frames(1);
        Assert.Empty(s.runnerProbe.contacts);

        s.MoveRunnerTo(10);
        t.Frames(5);
        Assert.Equal([s.obstacle], s.runnerProbe.contacts);
        Assert.Equal([s.runner], s.obstacleProbe.contacts);
        Assert.Empty(s.parentProbe.contacts); // only the objects that carry the volumes

        s.obstacle.SetActive(false);
        t.Frames(1);
        s.obstacle.SetActive(true);
        t.Frames(3);
        Assert.Equal(2, s.runnerProbe.contacts.Count);

        s.MoveRunnerTo(30);
        t.Frames(2); // the frame it leaves in still sweeps over the obstacle
        s.MoveRunnerTo(10);
        t.Frames(1);
        Assert.Equal(3, s.runnerProbe.contacts.Count);
    }

    [Fact]
    public void Overlap_that_starts_while_detection_is_off_is_never_reported()
    {
        using var t = new TestWorld();
        var s = new Scene();
        s.body.detectCollisions = false;
        s.MoveRunnerTo(10);
        t.Frames(3);
        s.body.detectCollisions = true;
        t.Frames(3);
        Assert.Empty(s.runnerProbe.contacts);
        Assert.Empty(s.obstacleProbe.contacts);

        // a fresh overlap after detection is back is reported as usual
        s.MoveRunnerTo(30);
        t.Frames(2); // the frame it leaves in still sweeps over the obstacle
        s.MoveRunnerTo(10);
        t.Frames(1);
        Assert.Single(s.runnerProbe.contacts);
    }

    [Fact]
    public void Controller_lands_on_solid_ground_and_reports_grounded()
    {
        using var t = new TestWorld();
        var s = new Scene();
        s.runner.transform.position = new Vector3(0, 5, 0);
        for (int i = 0; i < 120; i++) s.body.Move(new Vector3(0, -0.2f, 0.1f));
        Assert.True(s.body.isGrounded);
        Assert.InRange(s.runner.transform.position.Y, 0.99f, 1.01f); // half its height above the floor
        Assert.InRange(s.runner.transform.position.Z, 11.9f, 12.1f); // landing does not stop forward motion

        s.body.Move(new Vector3(0, 1f, 0));
        Assert.False(s.body.isGrounded);
    }
}
