using LaneDash.Content;

namespace LaneDash.Tests.Track;

/// <summary>The ground of every piece of the chain: grass between and beside the gravel beds, never under them.</summary>
public class LawnTests
{
    static readonly Template[] Pieces = [.. PlatformPieces.All, PlatformPieces.Station];

    public static TheoryData<string> PieceNames => new(Pieces.Select(p => p.name));

    /// <summary>The grass strips and the beds of a piece, as x ranges across the track, each with the height of its top.</summary>
    static (List<(float from, float to, float top)> grass, List<(float from, float to)> beds) Ground(string name)
    {
        using var t = new TestWorld();
        var piece = Pieces.Single(p => p.name == name).Instantiate();
        var looks = new List<ShapeRenderer>();
        piece.GetComponentsInChildren(looks);
        looks.RemoveAll(l => l.gameObject != piece);
        var grass = looks.Where(l => l.material == PlatformPieces.Grass)
            .Select(l => (l.offset.X - l.size.X / 2f, l.offset.X + l.size.X / 2f, l.offset.Y + l.size.Y / 2f)).ToList();
        var beds = looks.Where(l => l.material == PlatformPieces.TrackBed)
            .Select(l => (l.offset.X - l.size.X / 2f, l.offset.X + l.size.X / 2f)).ToList();
        return (grass, beds);
    }

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void The_ground_is_covered_from_side_to_side_with_no_seam(string name)
    {
        var (grass, beds) = Ground(name);
        Assert.All(grass, g => Assert.Equal(PlatformPieces.FloorTop, g.top, 1e-4f));
        var spans = grass.Select(g => (g.from, g.to)).Concat(beds).OrderBy(s => s.Item1).ToList();
        Assert.True(spans[0].Item1 <= -PlatformPieces.LawnHalfWidth, $"the ground starts at x {spans[0].Item1}");
        float reached = spans[0].Item2;
        // each span reaches under the one before: edges that only meet can leave a row of pixels open
        foreach (var (from, to) in spans.Skip(1))
        {
            Assert.True(from < reached, $"a seam at x {reached} to {from}");
            reached = Math.Max(reached, to);
        }
        Assert.True(reached >= PlatformPieces.LawnHalfWidth, $"the ground ends at x {reached}");
    }

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void No_grass_lies_under_a_bed_but_its_edges(string name)
    {
        var (grass, beds) = Ground(name);
        Assert.Equal(3, beds.Count);
        foreach (var (bedFrom, bedTo) in beds)
        {
            float under = grass.Sum(g => Math.Max(0f, Math.Min(g.to, bedTo) - Math.Max(g.from, bedFrom)));
            Assert.True(under <= 2f * PlatformPieces.LawnUnderBed + 1e-4f, $"{under} of grass under the bed at x {bedFrom} to {bedTo}");
        }
    }
}
