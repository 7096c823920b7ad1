/*
 * Covers the tutorial hints at two levels. The Hints fixture wires a TutorialManager to three bare
 * objects and calls it directly, to check the stored key and the timed hiding. The other tests use
 * a full RunScreens and place pooled obstacles ahead of and behind the runner, so that the cues
 * come from the game itself. A tutorial that has ended shows as isTutorialPlay being false, with 1
 * stored under the Tutorial key.
 */
using System.Numerics;
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Track;

namespace LaneDash.Tests.Screens;

public class TutorialTests
{
    sealed class Hints : IDisposable
    {
        public readonly TestWorld t;
        public TutorialManager tutorial = null!;
        public GameObject up = null!, down = null!, sideways = null!;

        public Hints(int? stored)
        {
            t = new TestWorld();
            // With null the key is left unset, as on a first launch, which differs from a stored
            // 0.
            if (stored is int v) PrefStore.SetInt(StoredKeys.Tutorial, v);
            var o = new GameObject("Tutorial");
            up = new GameObject("Up", o);
            down = new GameObject("Down", o);
            sideways = new GameObject("Sideways", o);
            foreach (var hint in new[] { up, down }) hint.AddComponent<UiImage>();
            // Hidden before the manager exists, so a hint found active later was shown by the
            // manager.
            foreach (var hint in new[] { up, down, sideways }) hint.SetActive(false);
            tutorial = o.AddComponent<TutorialManager>();
            tutorial.upArrow = up.GetComponent<UiImage>();
            tutorial.DownArrow = down.GetComponent<UiImage>();
            tutorial.LeftRight = sideways;
            // The references must be assigned before this frame, the manager's first.
            t.Frames(1);
        }

        public bool[] Shown => [up.activeSelf, down.activeSelf, sideways.activeSelf];

        public void Dispose() => t.Dispose();
    }

    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 1)]
    public void The_stored_key_decides_whether_hints_show(int? stored, bool plays, int after)
    {
        using var h = new Hints(stored);
        // The fallback of -1 tells a missing key from a stored 0, so the null case passes only if
        // the manager has written the 0 itself.
        Assert.Equal((plays, after), (h.tutorial.isTutorialPlay, PrefStore.GetInt(StoredKeys.Tutorial, -1)));
        h.tutorial.JumpText();
        h.tutorial.SlideText();
        h.tutorial.TiltLeftRight();
        Assert.Equal([plays, plays, plays], h.Shown);
    }

    [Fact]
    public void The_first_hide_hides_every_hint_and_switching_off_stops_later_ones()
    {
        using var h = new Hints(null);
        h.tutorial.JumpText();
        h.t.Seconds(1f);
        h.tutorial.SlideText();
        h.tutorial.TutorailOff();
        h.tutorial.TiltLeftRight();
        Assert.Equal([true, true, false], h.Shown); // the visible ones stay until their hide
        Assert.Equal(1, PrefStore.GetInt(StoredKeys.Tutorial));

        // 2.05 seconds after the jump hint but only 1.05 after the slide hint. Both must be gone,
        // so the hide started by the first hint takes the second with it.
        h.t.Seconds(1.05f);
        Assert.Equal([false, false, false], h.Shown);
    }

    [Theory]
    [InlineData("small", "Jump Hint")]
    [InlineData("large", "Slide Hint")]
    [InlineData("train", "Lane Hint")]
    public void An_obstacle_ahead_in_the_lane_shows_the_hint_for_its_move(string kind, string hint)
    {
        using var s = new RunScreens();
        var obstacle = Pool(kind).GetObject()!;
        var at = s.run.runner.transform.position;
        // 60 units ahead is still too far for a cue, so the first check expects no hint.
        obstacle.transform.position = new Vector3(at.X, 0f, at.Z + 60f);
        obstacle.SetActive(true);
        var hintObject = TutorialManager.Instance!.gameObject.FindChild(hint)!;

        Game.gameState = Game.GameState.Playing;
        s.t.Frames(1);
        Assert.False(hintObject.activeSelf);
        // One unit inside the cue distance. The runner's z is read again because the frame in
        // between may have moved it.
        obstacle.transform.position = new Vector3(at.X, 0f, s.run.runner.transform.position.Z + TutorialCues.CueDistance - 1f);
        s.t.Frames(1);
        Assert.True(hintObject.activeSelf);
    }

    /// <summary>An obstacle from the pool cued ahead in the runner's lane, then left behind as if passed.</summary>
    static void GetPast(RunScreens s, ObjectPooling pool)
    {
        var obstacle = pool.GetObject()!;
        var at = s.run.runner.transform.position;
        // Near enough to be cued in the next frame; the obstacle must be seen ahead before it can
        // count as passed.
        obstacle.transform.position = new Vector3(at.X, 0f, at.Z + 10f);
        obstacle.SetActive(true);
        s.t.Frames(1);
        obstacle.transform.position = new Vector3(at.X, 0f, s.run.runner.transform.position.Z - 40f); // as if passed
        s.t.Frames(1);
        // Switched off so that it plays no part in the cues of the next obstacle.
        obstacle.SetActive(false);
    }

    static ObjectPooling Pool(string kind)
    {
        var pools = ObjectPoolingManager.instance!;
        // Any name other than small or large gives the red train pool, so a misspelt kind would
        // not fail here.
        return (kind switch { "small" => pools.smallBarigadePool, "large" => pools.largeBarigadePool, _ => pools.redTrainPool })!;
    }

    [Fact]
    public void Getting_past_one_of_each_obstacle_ends_the_tutorial_for_good()
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Playing;
        foreach (var kind in new[] { "small", "large", "train" }) GetPast(s, Pool(kind));
        Assert.False(TutorialManager.Instance!.isTutorialPlay);
        Assert.Equal(1, PrefStore.GetInt(StoredKeys.Tutorial));
    }

    [Theory]
    [InlineData("small", "large", "train", true)]
    [InlineData("large", "train", "small", true)]
    [InlineData("train", "small", "large", true)]
    [InlineData("train", "train", "small", false)] // a second train is no high barricade
    public void Until_one_of_each_kind_is_passed_the_tutorial_goes_on(string first, string second, string third, bool ends)
    {
        using var s = new RunScreens();
        Game.gameState = Game.GameState.Playing;
        GetPast(s, Pool(first));
        GetPast(s, Pool(second));
        Assert.True(TutorialManager.Instance!.isTutorialPlay);
        // After two obstacles nothing is stored as finished, so a run broken off here would start
        // with hints again.
        Assert.Equal(0, PrefStore.GetInt(StoredKeys.Tutorial));

        GetPast(s, Pool(third));
        Assert.Equal(!ends, TutorialManager.Instance.isTutorialPlay);
    }
}
