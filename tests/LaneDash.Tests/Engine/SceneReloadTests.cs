/*
 * Checks that a requested reload waits for the frame, runs the same build action again, and lets
 * an object marked to survive keep its state. Keeper keeps itself single: the first one marks
 * itself as surviving, and the copy made by the reload destroys itself.
 */
namespace LaneDash.Tests.Engine;

public class SceneReloadTests
{
    sealed class Keeper : Behaviour
    {
        public int value;
        protected override void Created()
        {
            // The tag is set before the component is added, so an object counts itself here: 1 for
            // the first keeper, 2 for the reload's copy.
            if (GameObject.CountWithTag("Keeper") < 2) GameObject.DontDestroyOnLoad(gameObject);
            else GameObject.Destroy(gameObject);
        }
    }

    [Fact]
    public void Surviving_object_keeps_its_values_while_the_rest_is_rebuilt()
    {
        int builds = 0;
        using var t = new TestWorld(() =>
        {
            builds++;
            new GameObject("keeper") { tag = "Keeper" }.AddComponent<Keeper>();
            new GameObject("level").AddComponent<Probe>();
        });
        t.Frames(1);
        var keeper = GameObject.FindFirst<Keeper>()!;
        keeper.value = 42;
        var firstLevel = GameObject.FindFirst<Probe>()!;

        t.world.RequestReload();
        Assert.Same(firstLevel, GameObject.FindFirst<Probe>()); // only after the frame
        t.Frames(2);

        Assert.Equal(2, builds);
        Assert.True(firstLevel.gameObject.isDestroyed);
        Assert.NotSame(firstLevel, GameObject.FindFirst<Probe>());
        Assert.Same(keeper, GameObject.FindFirst<Keeper>());
        Assert.Equal(42, keeper.value);
        Assert.Equal(1, GameObject.CountWithTag("Keeper")); // the reload's copy destroyed itself
    }
}
