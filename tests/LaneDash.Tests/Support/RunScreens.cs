using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Support;

/// <summary>The shipped scene with a run on the HUD, and the steps that take it to the game-over screen.</summary>
sealed class RunScreens : IDisposable
{
    public readonly RunFixture run = new();

    public TestWorld t => run.t;
    public GameStats stats => GameManager.Instance!.gameStats!;
    public GamePlayGUI gui => GamePlayGUI.instance!;
    public MenuManager manager => MenuManager.Instance!;
    public GameState current => GameManager.Instance!.currentState;
    public GameState[] stack => manager.navigationStack!.ToArray();
    public GameOverPannel over => GameOverPannel.Instance!;

    /// <summary>Puts the runner where the score reads that much and holds it there.</summary>
    public void ScoreOf(int score)
    {
        var p = run.runner.transform.position;
        run.runner.transform.position = new Vector3(p.X, p.Y, score + 2.5f);
        t.Frames(1);
    }

    /// <summary>Ends the run as a crash does and waits until the game-over screen has come up.</summary>
    public GameOverPannel Die()
    {
        GamePlayManager.Instance!.GameIsOver();
        t.Seconds(1.05f);
        Assert.Equal(GameState.GameOver, current);
        return over;
    }

    public void Press(string control) => ScreenTaps.Press(t, control);

    public string[] Controls() => ScreenTaps.Controls(t.world);

    public void Dispose()
    {
        Clock.timeScale = 1f;
        run.Dispose();
    }
}
