/*
 * Goes through the table of obstacle kinds and compares each entry with the pool and model that a
 * built stage holds for it. Kinds reach the theory by name and are looked up again inside the
 * test, so names in the table must be unique.
 */
using LaneDash.Track;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;

namespace LaneDash.Tests.Track;

/// <summary>The table of obstacle kinds against what the scene really builds and lays.</summary>
public class ObstacleKindsTests
{
    public static TheoryData<string> Kinds() => new(ObstacleKinds.All.Select(k => k.name));

    static ObstacleKind Named(string name) => ObstacleKinds.All.Single(k => k.name == name);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_pooled_from_its_model_which_carries_its_tag_box_and_side_faces(string name)
    {
        using var stage = new TrackStage();
        var kind = Named(name);
        var pool = kind.pool(stage.pools)!;
        Assert.Same(kind.model, pool.objectToPool.Single());
        Assert.NotEmpty(pool.objectArrayList);

        var copy = kind.model.Instantiate();
        Assert.Equal(kind.tag, copy.tag);
        // The copy is made without a position, so its world box can be compared directly with the
        // one in the table.
        Assert.Equal(kind.box, copy.GetComponent<BoxVolume>()!.worldBounds);
        var faces = copy.children.Where(c => c.tag == Tags.SideCollider).Select(c => c.GetComponent<BoxVolume>()!.worldBounds);
        // Both lists are sorted by their left edge because the order of the children carries no
        // meaning.
        Assert.Equal(kind.sides.OrderBy(b => b.min.X), faces.OrderBy(b => b.min.X));
    }

    [Fact]
    public void Kinds_that_share_a_tag_are_cleared_alike_since_a_contact_knows_only_the_tag()
    {
        foreach (var kinds in ObstacleKinds.All.GroupBy(k => k.tag))
            Assert.Single(kinds.Select(k => k.clearedBy).Distinct());
        Assert.Null(ObstacleKinds.Tagged(Tags.Coin));
    }
}
