using System.Collections;
using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Track;

/// <summary>
/// The steps of one flight's high coin row: a coin a step, ahead of the runner at flight height, switching lanes
/// every ten coins. A row that has ended can be laid again, so a flight allocates no new one.
/// </summary>
sealed class JetpackCoinRow : IEnumerator
{
    // its own, made with the row: a shared static one would first be made in the run, at the first flight
    readonly WaitGameSeconds betweenCoins = new(0.01f);

    int count;
    float xPos, zPos;
    bool started;

    public bool laying { get; private set; }

    public object? Current { get; private set; }

    public JetpackCoinRow Restart()
    {
        laying = true;
        started = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        var gm = GameManager.Instance;
        var runner = PlayerScript.instance;
        var pool = ObjectPoolingManager.instance?.coinPool;
        if (gm == null || runner == null || pool == null) return End();
        if (!started)
        {
            started = true;
            count = 0;
            xPos = gm.lanePositions[runner.currentLane];
            zPos = runner.transform.position.Z + UpperCoinsScript.RowAhead;
        }
        if (count >= gm.numberOfUpperCoins) return End();
        count++;
        if (count % UpperCoinsScript.CoinsPerLane == 0) xPos = UpperCoinsScript.getCoinXPos(xPos);
        zPos += gm.gapBetweenCoins;
        var coin = pool.GetObject();
        if (coin != null)
        {
            coin.transform.position = new Vector3(xPos, gm.jetPackHeight, zPos);
            coin.SetActive(true);
        }
        Current = betweenCoins;
        return true;
    }

    bool End()
    {
        laying = false;
        Current = null;
        return false;
    }

    public void Reset() => Restart();
}
