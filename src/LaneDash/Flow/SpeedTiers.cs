using LaneDash.Runner;

namespace LaneDash.Flow;

/// <summary>The runner's forward speed, the far clip plane and the fog by score.</summary>
public static class SpeedTiers
{
    public const int Tier1Score = 3001, Tier2Score = 6001, Tier3Score = 14001;
    public const float RestoredStartSpeed = 35f, StartFarClip = 220f;
    public const float Tier1Speed = 40f, Tier1FarClip = 210f;
    public const float Tier2Speed = 50f, Tier2FarClip = 200f;
    public const float Tier3Speed = 65f, Tier3FarClip = 170f;
    public const float Tier3FogStart = 100.6f, Tier3FogEnd = 145.6f;

    /// <summary>Sets a tier's speed (with the factor of a power that speeds the runner), far clip plane, and for the top tier its fog.</summary>
    public static void Apply(int tier)
    {
        var (speed, far) = tier switch
        {
            3 => (Tier3Speed, Tier3FarClip),
            2 => (Tier2Speed, Tier2FarClip),
            1 => (Tier1Speed, Tier1FarClip),
            _ => (RestoredStartSpeed, StartFarClip),
        };
        if (PlayerScript.instance != null) PlayerScript.instance.speed = speed * (GameManager.Instance?.RunSpeedFactor ?? 1f);
        var cam = GamePlayManager.Instance?.mainCamera?.GetComponent<Camera>();
        if (cam != null) cam.farClipPlane = far;
        if (tier == 3)
        {
            Fog.start = Tier3FogStart;
            Fog.end = Tier3FogEnd;
        }
    }

    public static int TierOf(int score) =>
        score >= Tier3Score ? 3 : score >= Tier2Score ? 2 : score >= Tier1Score ? 1 : 0;

    /// <summary>Puts the runner back on the tier of the score after a special state changed its speed.</summary>
    public static void Restore(int score) => Apply(TierOf(score));
}
