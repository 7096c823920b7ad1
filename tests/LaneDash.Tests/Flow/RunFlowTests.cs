/*
 * Loads the play scene into a TestWorld and follows two states side by side:
 * GameManager.currentState, which names the screen shown, and the static Game.gameState, which
 * says whether a run is waiting, playing or over. The tests start runs, end them and reload the
 * scene, then check that both states, the runner and the objects kept across the reload agree.
 * Waits of 0.9 s and then 0.2 s bracket the delays of one second.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Flow;

public class RunFlowTests
{
    static TestWorld ShippedScene()
    {
        // The state is static and would carry over from the test before. Clearing it shows that
        // loading the scene is what brings it to Start.
        Game.gameState = Game.GameState.None;
        var t = new TestWorld(PlayScene.Build);
        t.Frames(1);
        return t;
    }

    [Fact]
    public void Scene_load_prepares_the_menu_with_the_runner_hidden()
    {
        using var t = ShippedScene();
        Assert.Equal(GameState.MainMenu, GameManager.Instance!.currentState);
        Assert.Equal(Game.GameState.Start, Game.gameState);
        Assert.False(GamePlayManager.Instance!.player!.activeSelf);
    }

    [Fact]
    public void Two_deaths_in_one_frame_bring_one_game_over_screen_a_second_later()
    {
        using var t = ShippedScene();
        GamePlayManager.StartRunSequence();
        t.Frames(2);
        Assert.Equal(Game.GameState.Playing, Game.gameState);

        GamePlayManager.Instance!.GameIsOver();
        // The second call in the same frame must not schedule a second screen.
        GamePlayManager.Instance!.GameIsOver();
        Assert.Equal(Game.GameState.GameOver, Game.gameState);
        t.Seconds(0.9f);
        Assert.Equal(GameState.HUDController, GameManager.Instance!.currentState);
        t.Seconds(0.2f);
        Assert.Equal(GameState.GameOver, GameManager.Instance!.currentState);
        t.Seconds(2f);
        // The stack reads newest first. The two extra seconds give a second game over screen time
        // to turn up, and it would show here as another GameOver entry.
        Assert.Equal([GameState.GameOver, GameState.HUDController, GameState.MainMenu], MenuManager.Instance!.navigationStack);
    }

    [Fact]
    public void A_restart_reload_starts_the_run_at_once_without_the_main_menu()
    {
        using var t = ShippedScene();
        var keeper = ScriptDontDestory.Instance!;
        // Marks the coming reload as a restart. The new scene uses the mark up, so it reads false
        // afterwards, while rateUsCounter must keep its 3 to show that the keeper and its data
        // outlive the reload.
        keeper.checkFromGameOver = true;
        keeper.rateUsCounter = 3;
        t.world.RequestReload();
        Game.gameState = Game.GameState.Playing;
        t.Frames(1); // the reload happens after this frame
        t.Frames(2);

        Assert.Same(keeper, ScriptDontDestory.Instance);
        Assert.False(keeper.checkFromGameOver);
        Assert.Equal(3, keeper.rateUsCounter);
        Assert.Equal(GameState.HUDController, GameManager.Instance!.currentState);
        Assert.Equal(Game.GameState.Playing, Game.gameState);
        Assert.True(GamePlayManager.Instance!.player!.activeSelf);
        Assert.Null(MainMenuScreen.Instance); // pushed over the menu in the scene's first frame, never left standing
    }

    [Fact]
    public void Going_home_reloads_to_the_menu_and_the_run_waits_in_start()
    {
        using var t = ShippedScene();
        GamePlayManager.StartRunSequence();
        t.Frames(2);
        // checkFromGameOver is left alone here, so the reload leads to the menu even though a run
        // was under way.
        t.world.RequestReload();
        t.Frames(3);
        Assert.Equal(GameState.MainMenu, GameManager.Instance!.currentState);
        Assert.Equal(Game.GameState.Start, Game.gameState);
    }

    [Fact]
    public void A_runner_chosen_after_the_scene_loaded_runs_at_once_in_its_own_skin()
    {
        using var t = ShippedScene();
        var gm = GameManager.Instance!;
        // The choice is made after the scene has set up its runner, so starting the run has to
        // swap both the model and the texture. Index 2 picks from players and from Colors alike,
        // which ties the order of the two lists together.
        gm.gameStats!.PlayerSelect = 2;
        GamePlayManager.StartRunSequence();
        t.Frames(2);
        var runner = LaneDash.Runner.PlayerScript.instance!;
        Assert.Same(runner.players[2], runner.playerFBX);
        Assert.True(runner.players[2].activeSelf);
        Assert.False(runner.players[0].activeSelf);
        Assert.Same(gm.Colors[2], gm.CurrentPlayerActive!.mainTexture);
    }

    [Fact]
    public void Collision_detection_comes_back_a_second_after_a_coin_revive()
    {
        using var t = ShippedScene();
        var body = GamePlayManager.Instance!.player!.GetComponent<CharacterController>()!;
        // Switched off by hand, as the test needs a body that is not colliding before
        // PlayerCollider begins its one second wait.
        body.detectCollisions = false;
        GamePlayManager.Instance!.PlayerCollider();
        t.Seconds(0.9f);
        Assert.False(body.detectCollisions);
        t.Seconds(0.2f);
        Assert.True(body.detectCollisions);
    }
}
