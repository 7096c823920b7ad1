using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Support;

/// <summary>
/// Two runs played as a player would, with ads on: consent, an interstitial closed at the start, lane changes,
/// a revive for a watched video, the final panel, a restart into the second run, a pause when the window loses the
/// focus, and home. Recorded once and shared, since every replay test reads the files it leaves.
/// </summary>
public sealed class RecordedRuns : IDisposable
{
    readonly TempDirectory dir = new();
    public string dataDir => dir.Path;
    public string runs => Path.Combine(dir.Path, ReplaySaves.RunsFolderName);
    public string last => Path.Combine(runs, RunReplays.LastFile);
    public string best => Path.Combine(runs, RunReplays.BestFile);
    /// <summary>Score and coins the game showed at the end of each run.</summary>
    public readonly List<(int score, int coins)> ends = new();

    public RecordedRuns()
    {
        using (var game = new Launch(dir.Path, ads: true))
        {
            PressWhenShown(game, "AcceptedButtonClicked", 12f);
            PressWhenShown(game, "OnOkButtonClicked", 2f);
            PressWhenShown(game, nameof(MainMenuScreen.PlayButtonClicked), 2f);
            PressWhenShown(game, "CloseAd", 5f);
            Steer(game);
            game.Until(() => game.screen == GameState.GameOver, 90f);
            PressWhenShown(game, GameOverFactory.ReviveVideo, 3f);
            game.Until(() => game.screen == GameState.HUDController, 10f);
            Steer(game);
            EndRun(game);
            LeaveBy(game, nameof(GameOverPannel.ReStartGO));
            game.Until(() => game.screen == GameState.HUDController, 3f);
            Steer(game, Key.Left); // one lane change: on this track the second run ends short of the first run's best
            // the window loses the focus: the run pauses until it is resumed
            Input.BeginFrame();
            Input.FocusLost();
            game.session.Frame();
            PressWhenShown(game, nameof(PauseMenuScript.ResumeCallBack), 2f);
            EndRun(game);
            LeaveBy(game, nameof(GameOverPannel.HomeCallBackGO));
            game.Frames(10);
        }
    }

    static void PressWhenShown(Launch game, string control, float seconds)
    {
        game.Until(() => game.Shows(control), seconds);
        game.Press(control);
    }

    /// <summary>Closes what stands in the way (an interstitial, the rate-us question of a new best), then presses the control.</summary>
    static void LeaveBy(Launch game, string control)
    {
        for (int frame = 0; frame < 10 * 60; frame++)
        {
            if (game.Shows(control))
            {
                game.Press(control);
                return;
            }
            if (game.Shows("CloseAd")) game.Press("CloseAd");
            else if (game.Shows(nameof(GameOverPannel.rateUsNoCallBackOnHighScore))) game.Press(nameof(GameOverPannel.rateUsNoCallBackOnHighScore));
            else game.Frames(1);
        }
        Assert.Fail($"{control} was never shown");
    }

    /// <summary>A few lane changes and a jump.</summary>
    static void Steer(Launch game) => Steer(game, Key.Left, Key.Right, Key.Right, Key.Up);

    internal static void Steer(Launch game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Frames(40);
            Input.BeginFrame();
            Input.KeyPressed(key);
            game.session.Frame();
            Input.BeginFrame();
            Input.KeyReleased(key);
            game.session.Frame();
        }
    }

    void EndRun(Launch game)
    {
        game.Until(() => game.screen == GameState.GameOver, 90f);
        // the countdown runs out into the final panel, where the run ends
        game.Frames(6 * 60);
        ends.Add((GamePlayGUI.instance!.score, GamePlayGUI.instance.coinsCollected));
    }

    public static ReplayPlayback Play(Replay replay)
    {
        Assert.True(LaunchOptions.TryParse(["--headless"], out var options, out _));
        return ReplayVerify.Play(options, replay, LaneDashGame.Entry);
    }

    public static Replay Load(string path)
    {
        var replay = ReplayFile.Load(path, RunReplays.Rules, out var problem);
        Assert.True(replay != null, problem);
        return replay!;
    }

    public void Dispose() => dir.Dispose();
}
