using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The run's screen. Each new copy starts the run playing and brings back the run's drawing settings.</summary>
public sealed partial class HudController : BaseMenu
{
    public const float FarClipPlane = 220f, FogStart = 100f, FogEnd = 150f;
    public const float FirstPickUp = 3f, PickUpInterval = 15f, FogRetry = 10f;

    static HudController? instance;

    public static HudController? Instance => SceneLookup.Refresh(ref instance);

    public UiText? scoreText, coinText;
    public GameObject? highScoreText;
    /// <summary>The banner a new speed tier brings up, shown and hidden by the run's speed feedback.</summary>
    public GameObject? speedUpText;

    protected override void Activated() => CallLater(nameof(HudControllerDelay), 2f);

    protected override void FirstFrame()
    {
        BindScoreKeeper();
        Game.gameState = Game.GameState.Start;
        Game.gameState = Game.GameState.Playing;
        DrawingSettings.SetCanvasMode(CanvasMode.Overlay);
        DrawingSettings.SetFarClipPlane(FarClipPlane);
        ShowIconsOnce();
        CallRepeating(nameof(PowerUpCreate), FirstPickUp, PickUpInterval);
        CallRepeating(nameof(FogTrueFunc), 0f, FogRetry);
        PickCharacterPictures();
    }

    /// <summary>The score keeper outlives this screen, so each new copy hands it its own labels.</summary>
    void BindScoreKeeper()
    {
        var keeper = GamePlayGUI.instance;
        if (keeper == null) return;
        keeper.scoreText = scoreText;
        keeper.coinText = coinText;
        keeper.highScoreText = highScoreText;
        scoreText?.SetNumber(keeper.score);
        coinText?.SetNumber(keeper.coinsCollected);
    }

    protected override void FrameStep()
    {
        FollowUnicornStock();
        // the desktop's pause key, and a window put aside, taken only where the pause button could be pressed
        if ((Input.GetKeyDown(Key.P) || Input.focusLost) && GameManager.Instance?.currentState == GameManager.GameState.HUDController)
        {
            // taken, so the pause popup does not resume on the same press
            Input.Consume(Key.P);
            PauseCallBack();
        }
    }

    /// <summary>Draws the HUD just above the first canvas child, under the screens that come later.</summary>
    public void HudControllerDelay() => gameObject.SetSiblingIndex(1);

    public void FogTrueFunc()
    {
        Fog.enabled = true;
        Fog.start = FogStart;
        Fog.end = FogEnd;
        if (Fog.enabled) CancelCalls(nameof(FogTrueFunc));
    }

    /// <summary>Freezes the run under the pause screen; resuming is the pause screen's.</summary>
    public void PauseCallBack()
    {
        AdsUtility.showBanner();
        Clock.timeScale = 0f;
        SoundManager.Instance?.otherLoop?.Stop();
        MenuManager.Instance?.PushMenu(GameManager.GameState.PAUSEMENU);
        AdsUtility.showAd(3);
    }
}
