/*
 * Tests the endless track of platform pieces and the camera test that recycles what has been
 * passed. A chain of four simple pieces of known length stands in a world with a main camera; the
 * tests start the chain, move the camera by hand and let time run. A piece whose end marker falls
 * behind the camera moves to the spawn point, while a pooled obstacle is switched off instead. The
 * checks run at intervals, so the tests wait after moving the camera.
 */
using System.Numerics;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class PlatformChainTests
{
    /// <summary>A piece of the given length whose marker sits at its end.</summary>
    static Template Piece(string name, float length) => new(name, () =>
    {
        var p = new GameObject(name);
        // The marker's offset is what tells the manager where the next piece starts, so it has to
        // equal the piece's length.
        new GameObject(PlatformManager.SpawnPointName, p).transform.localPosition = new Vector3(0, 0, length);
        var marker = new GameObject("Destroy Point", p);
        marker.transform.localPosition = new Vector3(0, 0, length);
        marker.AddComponent<DestroyPointOnPlatform>();
        return p;
    });

    sealed class Chain : IDisposable
    {
        public readonly TestWorld t;
        public PlatformManager manager = null!;
        public Transform camera = null!;

        public Chain()
        {
            // The scene is made inside the world's callback, and the frame after it lets the
            // components start before a test uses them.
            t = new TestWorld(() =>
            {
                var cam = new GameObject("cam") { tag = Camera.MainCameraTag };
                cam.AddComponent<Camera>();
                camera = cam.transform;
                manager = new GameObject("track").AddComponent<PlatformManager>();
                manager.startPos = new Vector3(0, 0, 10);
                manager.platform = [Piece("A", 100), Piece("B", 50), Piece("C", 100), Piece("D", 50)];
            });
            t.Frames(1);
        }

        /// <summary>
        /// Looks at top-level objects only, so a marker or other child cannot be taken for a piece.
        /// </summary>
        public GameObject Named(string n) => t.world.objects.First(o => o.name == n && o.parent == null);

        public void Dispose() => t.Dispose();
    }

    [Fact]
    public void Pieces_are_laid_end_to_end_over_nine_tenths_of_a_second()
    {
        using var c = new Chain();
        c.manager.gameStartFunction();
        c.t.Frames(1);
        Assert.Equal(1, c.manager.Count);
        c.t.Seconds(1f);
        Assert.Equal(4, c.manager.Count);
        // Starting at 10 with lengths 100, 50, 100 and 50, the pieces begin at 10, 110, 160 and
        // 260, and the next would begin at 310.
        Assert.Equal([10f, 110f, 160f, 260f], new[] { "A", "B", "C", "D" }.Select(n => c.Named(n).transform.position.Z));
        Assert.Equal(310f, c.manager.spawnPoint.Z);
    }

    [Fact]
    public void Nothing_is_recycled_in_the_first_second_of_its_test()
    {
        using var c = new Chain();
        c.manager.gameStartFunction();
        c.camera.position = new Vector3(0, 0, 500); // far past everything at once
        c.t.Seconds(0.9f);
        // A's marker is at 110, far behind the camera at 500, yet A has not moved because no check
        // has run so far.
        Assert.Equal(10f, c.Named("A").transform.position.Z);
        c.t.Seconds(0.3f);
        Assert.Equal(310f, c.Named("A").transform.position.Z); // after D
    }

    [Fact]
    public void The_piece_the_camera_passed_jumps_after_the_last_once_strictly_behind()
    {
        using var c = new Chain();
        c.manager.gameStartFunction();
        c.t.Seconds(1f);
        c.camera.position = new Vector3(0, 0, 110); // exactly at A's marker: not behind
        c.t.Seconds(2f);
        var a = c.Named("A");
        Assert.Equal(10f, a.transform.position.Z);

        // Half a unit past the marker at 110 is enough for the next check to move A.
        c.camera.position = new Vector3(0, 0, 110.5f);
        c.t.Seconds(1f);
        Assert.Equal(310f, a.transform.position.Z);
        // A took the old spawn point at 310 and is 100 long, so the next free place is 410. B's
        // marker is at 160, still ahead of the camera, and B stays.
        Assert.Equal(410f, c.manager.spawnPoint.Z);
        Assert.Equal(110f, c.Named("B").transform.position.Z);
    }

    sealed class Obstacle
    {
        public readonly GameObject root;
        public Obstacle()
        {
            root = new GameObject("pooled");
            // The camera test sits on a child, but it is the root that gets switched off and on,
            // as with a pooled member.
            new GameObject("cleanup", root).AddComponent<DestroyObstacle>();
        }
    }

    [Fact]
    public void A_pooled_obstacle_keeps_one_test_however_often_it_is_switched_and_acts_only_behind_the_camera()
    {
        using var c = new Chain();
        var o = new Obstacle();
        // Switching off and on must neither lose the pending check nor stop it from working
        // afterwards.
        for (int i = 0; i < 1000; i++) { o.root.SetActive(false); o.root.SetActive(true); }
        var cleanup = o.root.GetComponentInChildren<DestroyObstacle>()!;
        Assert.True(cleanup.IsCallPending(nameof(CameraTest.CheckForCameraPosition)));

        o.root.transform.position = new Vector3(0, 0, 50);
        c.camera.position = new Vector3(0, 0, 40);
        c.t.Seconds(2f);
        Assert.True(o.root.activeSelf);
        c.camera.position = new Vector3(0, 0, 60);
        // Slightly over a second, to leave room for a check to come round after the camera has
        // passed the obstacle at 50.
        c.t.Seconds(1.1f);
        Assert.False(o.root.activeSelf);

        o.root.transform.position = new Vector3(0, 0, 200); // reused ahead of the camera
        o.root.SetActive(true);
        c.t.Seconds(3f);
        Assert.True(o.root.activeSelf);
    }
}
