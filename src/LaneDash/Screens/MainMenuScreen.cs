using LaneDash.Flow;
using LaneDash.Platform;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The main menu: starts a run and leads to the store and the character selection.</summary>
public sealed class MainMenuScreen : BaseMenu
{
    static MainMenuScreen? instance;

    /// <summary>The menu's controls, hidden as soon as a run starts.</summary>
    public GameObject? mainitmes;

    public static MainMenuScreen? Instance => SceneLookup.Refresh(ref instance);

    protected override void FirstFrame()
    {
        // the menu shows the whole track behind it
        DrawingSettings.SetFarClipPlane(10000f);
        Fog.enabled = false;
    }

    public void PlayButtonClicked()
    {
        if (GameManager.Instance?.currentState != GameManager.GameState.MainMenu) return;
        mainitmes?.SetActive(false);
        var sound = SoundManager.Instance;
        sound?.Play_OneShot(sound._buttonClickSound);
        GameStartAfterAnim();
    }

    public void GameStartAfterAnim() => GamePlayManager.StartRunSequence();

    public void StoreCallBack() => MenuManager.Instance?.PushMenu(GameManager.GameState.STORE);

    public void CharacterSelectCallBack() => MenuManager.Instance?.PushMenu(GameManager.GameState.CharacterSelection);
}
