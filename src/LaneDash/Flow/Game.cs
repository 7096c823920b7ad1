namespace LaneDash.Flow;

/// <summary>Run-wide values kept in statics, so they outlive scene reloads.</summary>
public static class Game
{
    /// <summary>The run state: only in Playing does the runner move, swipes count and run animations play.</summary>
    public enum GameState
    {
        None = 0,
        Start = 1,
        Playing = 2,
        Pause = 3,
        GameOver = 4,
    }

    public static GameState gameState = GameState.None;
    public static int bestScore;
    public static int boostPowerCount;
    public static int MegnetPowerCount;

    public static void LoadGameSettings()
    {
        bestScore = PrefStore.GetInt(StoredKeys.BestScore, bestScore);
        boostPowerCount = PrefStore.GetInt(StoredKeys.BoostPower, boostPowerCount);
        MegnetPowerCount = PrefStore.GetInt(StoredKeys.MegnetPower, MegnetPowerCount);
    }

    public static void SaveGameSettings()
    {
        PrefStore.SetInt(StoredKeys.BestScore, bestScore);
        PrefStore.SetInt(StoredKeys.BoostPower, boostPowerCount);
        PrefStore.SetInt(StoredKeys.MegnetPower, MegnetPowerCount);
    }

    public static void Reset()
    {
        bestScore = 0;
        SaveGameSettings();
    }
}
