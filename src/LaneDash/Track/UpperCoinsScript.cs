using System.Collections;
using LaneDash.Flow;

namespace LaneDash.Track;

/// <summary>Lays the high coin row of a jetpack flight, switching lanes every ten coins.</summary>
public sealed class UpperCoinsScript : Behaviour
{
    public const float RowAhead = 100f;
    public const int CoinsPerLane = 10;

    public static UpperCoinsScript? instance;

    /// <summary>A second pick-up can start a flight while the first one's row is still being laid.</summary>
    public const int RowsAtOnce = 2;

    // rows are reused once laid, and made up front so a second flight's row costs nothing in the run
    readonly List<JetpackCoinRow> rows = Enumerable.Range(0, RowsAtOnce).Select(_ => new JetpackCoinRow()).ToList();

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
