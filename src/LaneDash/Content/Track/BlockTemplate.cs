using LaneDash.Platform;
using LaneDash.Track;

namespace LaneDash.Content;

/// <summary>Turns three hand-written lanes (see <see cref="LaneSymbols"/>) into a block template.</summary>
public static class BlockTemplate
{
    public static Template From(string name, string left, string centre, string right)
    {
        var l = LaneSymbols.Parse(left);
        var c = LaneSymbols.Parse(centre);
        var r = LaneSymbols.Parse(right);
        return new Template(name, () =>
        {
            var block = new GameObject(name);
            var script = block.AddComponent<BlockScript>();
            // each copy gets lists of its own, since laying a block may swap them
            script.leftLaneItem = new List<ItemType>(l);
            script.centerLaneItem = new List<ItemType>(c);
            script.rightLaneItem = new List<ItemType>(r);
            block.AddComponent<GenerateCoinsInBlock>();
            return block;
        });
    }
}
