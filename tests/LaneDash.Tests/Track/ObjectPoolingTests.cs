/*
 * Checks how an object pool hands out members: it returns the first inactive one in its list, and
 * when none is free adds a copy of a randomly drawn template. xUnit builds a new instance of the
 * class for each test, so every test starts with its own world and an empty pool of two looks.
 * Being switched on is what marks a member as taken, which is why the tests go through a helper
 * that does so.
 */
using System.Numerics;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

public class ObjectPoolingTests : IDisposable
{
    readonly TestWorld t = new();
    readonly ObjectPooling pool;

    public ObjectPoolingTests()
    {
        pool = new GameObject("Pool").AddComponent<ObjectPooling>();
        pool.objectToPool.Add(Look("Round"));
        pool.objectToPool.Add(Look("Square"));
    }

    public void Dispose() => t.Dispose();

    static Template Look(string name) => new(name, () => new GameObject(), activeByDefault: false);

    GameObject Take(bool switchOn = true)
    {
        var member = pool.GetObject()!;
        if (switchOn) member.SetActive(true);
        return member;
    }

    [Fact]
    public void GrowsByOneMemberPerRequestThatFindsNoneFree()
    {
        var first = Take();
        Assert.Single(pool.objectArrayList);
        Assert.Same(pool.gameObject, first.parent);
        Assert.Equal(Vector3.Zero, first.transform.position);

        var second = Take();
        var third = Take();
        Assert.Equal([first, second, third], pool.objectArrayList);
        Assert.Equal(3, pool.gameObject.childCount);
    }

    /// <summary>
    /// With 2 switched off before 1, member 1 still comes back first: place in the list decides,
    /// not the order of release.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 0)]
    [InlineData(new[] { 2, 1 }, 1)]
    [InlineData(new[] { 2 }, 2)]
    public void ReusesTheOldestFreeMemberWithoutDrawingAgain(int[] switchedOff, int expected)
    {
        for (int i = 0; i < 3; i++) Take();
        foreach (int i in switchedOff) pool.objectArrayList[i].SetActive(false);
        var look = pool.objectArrayList[expected].name;

        // Seeding with 7 before and after lets the next draw be compared with the seed's first
        // one; they match only if reusing a member drew nothing.
        Rng.Seed(7);
        var reused = pool.GetObject();
        float next = Rng.value;
        Rng.Seed(7);

        Assert.Same(pool.objectArrayList[expected], reused);
        Assert.Equal(look, reused!.name);
        Assert.Equal(3, pool.objectArrayList.Count);
        Assert.Equal(Rng.value, next);
    }

    [Fact]
    public void AMemberNotYetSwitchedOnIsHandedOutAgain()
    {
        var first = Take(switchOn: false);
        Assert.False(first.activeSelf);
        Assert.Same(first, Take(switchOn: false));
        Assert.Single(pool.objectArrayList);
    }

    [Fact]
    public void ANewMemberCopiesATemplateChosenAtRandom()
    {
        Rng.Seed(3);
        var expected = new List<string>();
        // Replays the pool's expected draws, one per new member, so the seed must be set again
        // before the pool makes its own.
        for (int i = 0; i < 12; i++) expected.Add(pool.objectToPool[Rng.Range(0, 2)].name);
        Rng.Seed(3);

        for (int i = 0; i < 12; i++) Take();

        Assert.Equal(expected, pool.objectArrayList.Select(m => m.name));
        // Both looks must turn up in the twelve, or a pool that always copied one template could
        // pass.
        Assert.Equal(2, expected.Distinct().Count());
    }

    [Fact]
    public void APoolWithoutTemplatesHandsOutNothing()
    {
        pool.objectToPool.Clear();
        Assert.Null(pool.GetObject());
    }
}
