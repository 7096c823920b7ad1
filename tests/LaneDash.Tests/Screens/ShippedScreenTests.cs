/*
 * Drives the game's own HUD, pause, game-over and exit screens and checks the global state they
 * leave behind: run state, time scale, fog, canvas mode and stored preferences. Each test builds a
 * ShippedScreens scene, pushes screens through its manager, runs a frame so that they set
 * themselves up, and presses controls by callback name. Values are often set to the opposite of
 * the expected result first, so that a screen that does nothing fails.
 */
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class ShippedScreenTests
{
    [Fact]
    public void Every_new_hud_sets_the_run_playing_and_brings_back_the_run_view()
    {
        using var s = new ShippedScreens();
        // Canvas mode and run state start away from the values asserted below, so the new HUD has
        // to set both itself.
        s.canvas.renderMode = CanvasMode.ThroughCamera;
        Game.gameState = Game.GameState.Start;
        s.manager.PushMenu(GameState.HUDController);
        s.t.Frames(1);

        var hud = HudController.Instance!;
        Assert.Same(s.manager.createdMenus![GameState.HUDController], hud);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.Equal(CanvasMode.Overlay, s.canvas.renderMode);
        Assert.Equal(220f, s.camera.farClipPlane); // the first tier's view distance
        Assert.Equal((true, HudController.FogStart, HudController.FogEnd), (Fog.enabled, Fog.start, Fog.end));
        Assert.False(hud.IsCallPending(nameof(HudController.FogTrueFunc)));
    }

    [Fact]
    public void Pause_freezes_the_run_under_a_popup_and_resume_returns_to_the_same_hud()
    {
        using var s = new ShippedScreens();
        s.manager.PushMenu(GameState.HUDController);
        s.t.Frames(1);
        var hud = HudController.Instance!;

        s.Press(nameof(HudController.PauseCallBack));
        Assert.Equal((GameState.PAUSEMENU, 0f), (s.gm.currentState, Clock.timeScale));
        Assert.Equal([nameof(PauseMenuScript.ResumeCallBack), nameof(PauseMenuScript.ReStart), nameof(PauseMenuScript.HomeCallBack)],
            s.Controls()); // the backdrop shields the HUD

        s.Press(nameof(PauseMenuScript.ResumeCallBack));
        Assert.Equal((GameState.HUDController, 1f), (s.gm.currentState, Clock.timeScale));
        Assert.Same(hud, HudController.Instance);
        Assert.True(hud.isActiveAndEnabled);
    }

    [Theory]
    [InlineData(nameof(GameOverPannel.ReStartGO), 1, 1, true, Game.GameState.Playing)]
    [InlineData(nameof(GameOverPannel.HomeCallBackGO), 0, 0, false, Game.GameState.GameOver)]
    public void Game_over_leaves_through_a_reload(string control, int restart, int index, bool marked, Game.GameState runState)
    {
        using var s = new ShippedScreens();
        // Stores the opposite of the expected value: for restart 1 it writes 0, so the press has
        // to change it.
        PrefStore.SetInt(StoredKeys.Restart, 1 - restart);
        PrefStore.SetInt(StoredKeys.TwoXFromStart, 1);
        s.manager.PushMenu(GameState.HUDController);
        s.manager.PushMenu(GameState.GameOver);
        Game.gameState = Game.GameState.GameOver;
        Clock.timeScale = 0f;
        s.t.Frames(1);
        var final = GameOverPannel.Instance!;
        // The panels are switched by hand because Press finds visible controls only, and the
        // reload buttons belong to the final panel.
        final.saveMePanel!.SetActive(false);
        final.gameOverPanel!.SetActive(true);

        s.Press(control);

        // One load built the scene, the other is the reload that the control asked for.
        Assert.Equal(2, s.t.world.sceneLoads);
        Assert.Equal((restart, index, 0), (PrefStore.GetInt(StoredKeys.Restart), PrefStore.GetInt(StoredKeys.Index),
            PrefStore.GetInt(StoredKeys.TwoXFromStart)));
        // Instance is read after the reload, so the mark has to be visible in the new scene.
        Assert.Equal(marked, ScriptDontDestory.Instance!.checkFromGameOver);
        Assert.Equal((runState, 1f), (Game.gameState, Clock.timeScale));
    }

    [Fact]
    public void The_exit_question_stays_on_no_and_quits_on_yes()
    {
        using var s = new ShippedScreens();
        // Set beforehand so that the No button has something to clear.
        s.gm.isExitCall = true;
        s.manager.PushMenu(GameState.ExitPopup);
        s.t.Frames(1);

        s.Press(nameof(ExitPopUp.NoButton));
        Assert.Equal((GameState.MainMenu, false), (s.gm.currentState, s.gm.isExitCall));
        Assert.False(App.quitRequested);

        // No has taken the popup off the stack, so it is pushed again for the second answer.
        s.manager.PushMenu(GameState.ExitPopup);
        s.t.Frames(1);
        s.Press(nameof(ExitPopUp.YesButton));
        Assert.True(App.quitRequested);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, PrefStore.GetInt(StoredKeys.MyValue, -1));
    }
}
