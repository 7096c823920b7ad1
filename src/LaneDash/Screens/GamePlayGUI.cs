using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Screens;

/// <summary>
/// The run's score keeper: score from distance, the coin counter, the brief new-best label, the speed tiers
/// and the hand-over to the game-over screen. It lives outside the HUD, so a re-created HUD keeps the run's counts.
/// </summary>
public sealed class GamePlayGUI : Behaviour
{
    public static GamePlayGUI? instance;

    public int score;
    public int coinsCollected;
    public UiText? scoreText, coinText;
    public GameObject? highScoreText;
    public bool oneTimeShowHighScoreText;
    public bool speedCheck1, speedCheck2, speedCheck3;
    /// <summary>How far crashes have put the runner back to the faces it ran into: still distance it ran.</summary>
    public float crashSetBack;

    protected override void Created() => instance = this;

    protected override void FrameStep()
    {
        var runner = PlayerScript.instance;
        if (runner == null) return;
        score = Math.Max(0, (int)(runner.transform.position.Z + crashSetBack - 2f));
        scoreText?.SetNumber(score);
        var stats = GameManager.Instance?.gameStats;
        if (stats != null && stats.HighScore < score && !oneTimeShowHighScoreText && !Assists.any)
        {
            highScoreText?.SetActive(true);
            CallLater(nameof(highScoreShow), 1.5f);
        }
        ApplySpeedTiers();
    }

    /// <summary>
    /// Tiers are tested in rising order without an else, so a score that jumps past two thresholds
    /// applies both in one frame. The flags keep each tier from being applied again.
    /// </summary>
    void ApplySpeedTiers()
    {
        if (score < SpeedTiers.Tier1Score) return;
        if (!speedCheck1)
        {
            SpeedTiers.Apply(1);
            speedCheck1 = true;
        }
        if (score < SpeedTiers.Tier2Score) return;
        if (!speedCheck2)
        {
            SpeedTiers.Apply(2);
            speedCheck2 = true;
        }
        if (score < SpeedTiers.Tier3Score || speedCheck3) return;
        SpeedTiers.Apply(3);
        speedCheck3 = true;
    }

    public void highScoreShow()
    {
        highScoreText?.SetActive(false);
        oneTimeShowHighScoreText = true;
    }

    public void OnCoinCollected()
    {
        // Either source doubles the coin; both together still give 2, not 4.
        bool doubled = (PlayerPowerManager.instance?.isDoubleCoinsEnabled ?? false)
                       || PrefStore.GetInt(StoredKeys.TwoXFromStart) == 1;
        coinsCollected += doubled ? 2 : 1;
        coinText?.SetNumber(coinsCollected);
        var stats = GameManager.Instance?.gameStats;
        if (stats != null) stats.CoinsCount += 1;
    }

    public void ShowGameOverPopup() => MenuManager.Instance?.PushMenu(GameManager.GameState.GameOver);
}
