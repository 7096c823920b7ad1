using System.Numerics;
using LaneDash.Content;
using LaneDash.Runner;
using LaneDash.Track;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Feel;

/// <summary>
/// The powers seen around the runner: while the magnet is on, a glowing field with sparks circling it and a
/// streak behind every coin it pulls in; a puff as the unicorn or the jetpack appears and as it goes.
/// </summary>
public sealed class PowerFeedback : Behaviour
{
    const float FieldTurnsPerSecond = 1.4f, FieldBreath = 0.08f;
    const int Sparks = 4;

    static readonly Particles.Burst Puff = new(TrackParts.Glow(0xF4F6FF), Shape.Sphere, 16, 4.5f, 0.9f, 0.4f, -2f);
    static readonly Particles.Burst Streak = new(TrackParts.Glow(0xFFE36B), Shape.Sphere, 1, 0f, 0.35f, 0.18f);

    public Particles? particles;
    public GameObject? field;

    bool wasFlying, wasRiding;
    float fieldAge;
    int stepCount;
    readonly List<CoinScript> coins = new();
    int coinsFrom = -1;

    public static GameObject Field(GameObject runner)
    {
        var field = Part(runner, "Magnet Field", new Vector3(0f, 1.1f, 0f));
        Primitive(field, Shape.Sphere, Vector3.Zero, new Vector3(3.2f), new Material(Color.Hex(0xFF4D6A, 40)));
        var spark = TrackParts.Glow(0xFF8FA3);
        for (int i = 0; i < Sparks; i++)
        {
            float a = i * MathF.Tau / Sparks;
            Primitive(field, Shape.Sphere, new Vector3(MathF.Cos(a) * 1.7f, (i % 2 == 0 ? 0.4f : -0.4f), MathF.Sin(a) * 1.7f),
                new Vector3(0.28f), spark);
        }
        field.SetActive(false);
        return field;
    }

    protected override void FrameStep()
    {
        var power = PlayerPowerManager.instance;
        if (power == null) return;
        Puffs(power);
        bool magnet = power.isMagnetEnabled;
        if (field != null && field.activeSelf != magnet) field.SetActive(magnet);
        if (!magnet) return;
        fieldAge += Clock.deltaTime;
        if (field != null)
        {
            field.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, fieldAge * FieldTurnsPerSecond * MathF.Tau);
            field.transform.localScale = new Vector3(1f + FieldBreath * MathF.Sin(fieldAge * 9f));
        }
        // every other step is enough for an unbroken streak
        if (++stepCount % 2 == 0) Streaks();
    }

    void Puffs(PlayerPowerManager power)
    {
        bool flying = power.isJetpackEnabled, riding = power.isUnicornRunPower;
        if (flying != wasFlying || riding != wasRiding)
            particles?.Emit(Puff, transform.position + new Vector3(0f, 1.2f, 0f), ContactFeedback.RunnerDrift(), upward: 0f);
        wasFlying = flying;
        wasRiding = riding;
    }

    // the coins are looked up once the pool is built, and again only if it grows
    protected override void FirstFrame() => FindCoins();

    void FindCoins()
    {
        var pool = ObjectPoolingManager.instance?.coinPool?.objectArrayList;
        if (pool == null || pool.Count == coinsFrom) return;
        coins.Clear();
        coins.EnsureCapacity(pool.Count);
        for (int i = 0; i < pool.Count; i++)
            if (pool[i].GetComponent<CoinScript>() is { } c) coins.Add(c);
        coinsFrom = pool.Count;
    }

    void Streaks()
    {
        if (particles == null) return;
        FindCoins();
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (coin.moveCoinTowardsPlayer && coin.gameObject.activeInHierarchy)
                particles.Emit(Streak, coin.transform.position + new Vector3(0f, CoinModels.Height, 0f), Vector3.Zero);
        }
    }
}
