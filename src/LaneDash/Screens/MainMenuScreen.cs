using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>
/// The main menu: the profile at a glance, the selected runner standing in the middle, play, sound, the
/// fold-out of other places, the double-tap power and the video offers. Each return to it is a fresh copy.
/// </summary>
public sealed partial class MainMenuScreen : BaseMenu, RewardedVideoListenrer
{
    public const int FirstLaunchPowers = 4, VideoReward = 200;
    public const float MenuVolume = 0.4f, MenuFarClipPlane = 10000f;

    static MainMenuScreen? instance;

    public List<UiText> lifeTimecoins = new();
    public UiText? highScoretext, unicornPurchaseNo;
    public UiImage? _SoundImage;
    public Picture _SoundOnSprite = Picture.Solid, _SoundOffSprite = Picture.Solid;
    public bool _soundOn = true;
    public List<TweenPosition> btns = new();
    public bool isOn;
    /// <summary>The menu's controls, hidden as soon as a run starts.</summary>
    public GameObject? mainitmes;
    public List<GameObject> characterHeros = new();
    public UiImage? boosterImage;
    public List<Picture> boosterSprite = new();
    public GameObject? doulbeTapClick, doulbeBuyerBtn, doubleTapStoreBtn;
    public List<GameObject> heroes = new();
    public GameObject? videoAdsPopUp, SettingsPopup, GDPRPopup;
    public GameObject? AccetptButton, AfterAccetpt, OkButton, AfterOk;
    public SettingsScreen? settingsScreen;
    public BestRunsScreen? bestRunsScreen;

    public static MainMenuScreen? Instance => SceneLookup.Refresh(ref instance);

    static GameStats? Stats => RunEnd.Stats;

    protected override void FirstFrame()
    {
        var stats = Stats;
        if (stats == null) return;
        ShowCoins(stats.CoinsCount);
        if (stats.FirstTimeDoubleTapPower == 0)
        {
            stats.UnicornPurchase = FirstLaunchPowers;
            stats.FirstTimeDoubleTapPower = 1;
        }
        var sound = SoundManager.Instance;
        if (stats.IsSoundOn == "False")
        {
            if (_SoundImage != null) _SoundImage.picture = _SoundOffSprite;
            sound?.MuteAll(true);
            _soundOn = false;
        }
        DrawingSettings.SetFarClipPlane(MenuFarClipPlane);
        Fog.enabled = false;
        // the menu's runner stands on the interface layer and the track stays out of sight behind the menu
        DrawingSettings.SetCullingMask(HighScorePanelScript.UiLayerMask);
        int selected = SelectedCharacter.Of(stats);
        if (selected < characterHeros.Count) characterHeros[selected].SetActive(true);
        StartMusic(sound);
        highScoretext?.SetNumber(stats.HighScore);
        unicornPurchaseNo?.SetCount(stats.UnicornPurchase);
        ShowCoins(stats.CoinsCount);
        if (lifeTimecoins.Count > 1) lifeTimecoins[1].SetNumber(stats.HighScore);
        if (boosterImage != null && selected < boosterSprite.Count) boosterImage.picture = boosterSprite[selected];
        if (PrefStore.GetInt(StoredKeys.GDRPEnable) != 0) AdServices.mediation.Initialize(Consent.PersonalisedAdsAllowed);
        else GDPRPopup?.SetActive(true);
        CustomAnalytics.logDesignEvent("GameStart");
    }

    static void StartMusic(SoundManager? sound)
    {
        if (sound == null) return;
        sound.otherLoop?.Stop();
        sound.Play_BGM(sound.bgm);
        sound.BGM?.volume = MenuVolume;
    }

    /// <summary>The coin total on the menu; the store and the double-tap popup refresh it after a purchase.</summary>
    public void ShowCoins(int coins)
    {
        if (lifeTimecoins.Count > 0) lifeTimecoins[0].SetNumber(coins);
    }

    protected override void FrameStep()
    {
        var gm = GameManager.Instance;
        if (!Input.backKey || gm == null || gm.isExitCall) return;
        if (settingsScreen is { isOpen: true })
        {
            // the back key leaves the settings first, as their back buttons do
            settingsScreen.Back();
            return;
        }
        if (bestRunsScreen is { isOpen: true })
        {
            bestRunsScreen.CloseBestRuns();
            return;
        }
        AdsUtility.showAd(0);
        gm.isExitCall = true;
        MenuManager.Instance?.PushMenu(GameManager.GameState.ExitPopup);
    }
}
