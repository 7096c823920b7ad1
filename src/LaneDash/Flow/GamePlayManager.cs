using LaneDash.Screens;
using LaneDash.Services;
using LaneDash.Track;

namespace LaneDash.Flow;

/// <summary>The per-scene run controller: prepares the scene, starts a requested restart, ends and resumes runs.</summary>
public sealed class GamePlayManager : Behaviour
{
    /// <summary>Seconds a revived runner runs on before collision detection comes back.</summary>
    public const float ColliderGrace = 1f;

    static GamePlayManager? instance;

    public GameObject? mainCanvas;
    public GameObject? mainCamera;
    public GameObject? player;
    public GameObject? playerSaveParticle;
    public int firstTimeSaveCoins;

    public static GamePlayManager? Instance => SceneLookup.Refresh(ref instance);

    protected override void Created() => instance = this;

    protected override void FirstFrame()
    {
        player?.SetActive(false);
        var keeper = ScriptDontDestory.Instance;
        if (keeper != null && keeper.checkFromGameOver)
        {
            StartRunSequence(clearRestart: keeper, daily: DailyRun.again ? DailyRun.Today : null);
        }
        Game.gameState = Game.GameState.Start;

        var sound = SoundManager.Instance;
        if (sound != null)
        {
            if (sound.BGM != null) sound.BGM.volume = 1f;
            sound.otherLoop?.Stop();
            sound.Play_BGM(sound.bgm);
        }
        SoundFxManager.ApplySoundSetting(GameManager.Instance?.gameStats?.IsSoundOn != "False");

    }

    /// <summary>Lays the track, shows the runner and pushes the HUD: how every run begins.</summary>
    /// <param name="daily">the day whose track the run plays; none for a normal run</param>
    public static void StartRunSequence(ScriptDontDestory? clearRestart = null, DateOnly? daily = null)
    {
        DailyRun.again = false;
        if (daily is { } day) DailyRun.Begin(day);
        RunReplays.RunStarted();
        PlatformManager.instance?.gameStartFunction();
        Instance?.player?.SetActive(true);
        if (clearRestart != null) clearRestart.checkFromGameOver = false;
        MenuManager.Instance?.PushMenu(GameManager.GameState.HUDController);
    }

    public void StartGame()
    {
        if (Game.gameState != Game.GameState.Playing) Game.gameState = Game.GameState.Playing;
    }

    public void GameIsOver()
    {
        // Without this check a second call would schedule the popup again.
        if (Game.gameState == Game.GameState.GameOver) return;
        Game.gameState = Game.GameState.GameOver;
        GamePlayGUI.instance?.CallLater(nameof(GamePlayGUI.ShowGameOverPopup), 1f);
    }

    public void PlayerCollider() => CallLater(nameof(PlayerColliderOn), ColliderGrace);

    public void PlayerColliderOn()
    {
        var body = player?.GetComponent<CharacterController>();
        if (body != null) body.detectCollisions = true;
    }
}
