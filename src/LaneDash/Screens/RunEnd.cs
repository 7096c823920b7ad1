using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>What the screens that end a run share: keeping a better score and asking the next scene for a run at once.</summary>
static class RunEnd
{
    public static GameStats? Stats => GameManager.Instance?.gameStats;

    public static int Score => GamePlayGUI.instance?.score ?? 0;

    /// <summary>The run's score beats the stored best, and counts as a best: no assist helped it.</summary>
    public static bool NewBest(int score) => Stats is { } stats && stats.HighScore < score && !Assists.any;

    /// <summary>Stores the run's score when it beats the stored best.</summary>
    public static void KeepBestScore()
    {
        if (NewBest(Score)) Stats!.HighScore = Score;
    }

    public static void MarkRestart()
    {
        var keeper = ScriptDontDestory.Instance;
        if (keeper != null) keeper.checkFromGameOver = true;
        DailyRun.again = DailyRun.day != null;
    }
}
