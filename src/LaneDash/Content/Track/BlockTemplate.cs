using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>Turns three hand-written lanes (see <see cref="LaneSymbols"/>) into a block layout.</summary>
public static class BlockTemplate
{
    public static BlockLayout From(string name, string left, string centre, string right) =>
        new(name, LaneSymbols.Parse(left), LaneSymbols.Parse(centre), LaneSymbols.Parse(right));
}
