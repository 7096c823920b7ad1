using System.Collections;
using LaneDash.Flow;

namespace LaneDash.Track;

/// <summary>Lays the high coin row of a jetpack flight, switching lanes every ten coins.</summary>
public sealed class UpperCoinsScript : Behaviour
{
    public const float RowAhead = 100f;
    public const int CoinsPerLane = 10;

    public static UpperCoinsScript? instance;

    // rows are reused once laid; a second flight while one is still being laid gets a row of its own
    readonly List<JetpackCoinRow> rows = new(2) { new JetpackCoinRow() };

    protected override void Created() => instance = this;

    /// <summary>The steps that lay a flight's coin row, for a routine to run.</summary>
    public IEnumerator CreateJetpackCoins()
    {
        for (int i = 0; i < rows.Count; i++)
            if (!rows[i].laying) return rows[i].Restart();
        var row = new JetpackCoinRow();
        rows.Add(row);
        return row.Restart();
    }

    /// <summary>From a side lane back to the centre; from the centre to a random side.</summary>
    public static float getCoinXPos(float pos)
    {
        var lanes = GameManager.Instance!.lanePositions;
        if (pos != 0f) return lanes[1];
        return Rng.Range(0, 2) == 0 ? lanes[0] : lanes[2];
    }
}
