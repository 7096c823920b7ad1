using System.Collections;
using System.Numerics;
using LaneDash.Flow;
using LaneDash.Platform;
using LaneDash.Runner;

namespace LaneDash.Track;

/// <summary>Lays the high coin row of a jetpack flight, switching lanes every ten coins.</summary>
public sealed class UpperCoinsScript : Behaviour
{
    public const float RowAhead = 100f;
    public const int CoinsPerLane = 10;

    public static UpperCoinsScript? instance;

    static readonly WaitGameSeconds BetweenCoins = new(0.01f);

    protected override void Created() => instance = this;

    public IEnumerator CreateJetpackCoins()
    {
        var gm = GameManager.Instance;
        var runner = PlayerScript.instance;
        var pool = ObjectPoolingManager.instance?.coinPool;
        if (gm == null || runner == null || pool == null) yield break;
        int count = 0;
        float xPos = gm.lanePositions[runner.currentLane];
        float zPos = runner.transform.position.Z + RowAhead;
        while (count < gm.numberOfUpperCoins)
        {
            count++;
            if (count % CoinsPerLane == 0) xPos = getCoinXPos(xPos);
            zPos += gm.gapBetweenCoins;
            var coin = pool.GetObject();
            if (coin != null)
            {
                coin.transform.position = new Vector3(xPos, gm.jetPackHeight, zPos);
                coin.SetActive(true);
            }
            yield return BetweenCoins;
        }
    }

    /// <summary>From a side lane back to the centre; from the centre to a random side.</summary>
    public static float getCoinXPos(float pos)
    {
        var lanes = GameManager.Instance!.lanePositions;
        if (pos != 0f) return lanes[1];
        return Rng.Range(0, 2) == 0 ? lanes[0] : lanes[2];
    }
}
