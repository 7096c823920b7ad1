using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>The menu's smaller controls: sound, the fold-out and where it leads, the double-tap popup, consent.</summary>
public sealed partial class MainMenuScreen
{
    public const int DoubleTapPowerPrice = DoubleTapPowerController.Price;

    public void Sound()
    {
        var stats = Stats;
        _soundOn = !_soundOn;
        if (_SoundImage != null) _SoundImage.picture = _soundOn ? _SoundOnSprite : _SoundOffSprite;
        var sound = SoundManager.Instance;
        if (sound != null && stats != null) sound.SetSoundOn(_soundOn, stats);
        else if (stats != null) stats.IsSoundOn = _soundOn ? "True" : "False";
    }

    public void MenuBtnCallBack()
    {
        foreach (var button in btns)
        {
            if (isOn) button.PlayReverse();
            else button.PlayForward();
        }
        isOn = !isOn;
    }

    /// <summary>A best run was kept as a replay this build can play, so the fold-out offers to watch it.</summary>
    public static bool HasBestRun
    {
        get
        {
            if (RunReplays.BestPath is not { } path || !File.Exists(path)) return false;
            if (ReplayFile.Refusal(path, RunReplays.Rules) is not { } refusal) return true;
            Log.Line($"The best run's replay {path} cannot be watched: {refusal}");
            return false;
        }
    }

    /// <summary>Leaves the menu for the best run's replay; the game comes back when it is left.</summary>
    public void WatchBestRun()
    {
        if (HasBestRun) App.WatchReplay(RunReplays.BestPath!);
    }

    public void StoreCallBack() => MenuManager.Instance?.PushMenu(GameManager.GameState.STORE);

    /// <summary>
    /// Only from the main menu: the runner on the menu answers its press a moment later, when play may already
    /// have started the run.
    /// </summary>
    public void CharacterSelectCallBack()
    {
        if (GameManager.Instance?.currentState != GameManager.GameState.MainMenu) return;
        MenuManager.Instance?.PushMenu(GameManager.GameState.CharacterSelection);
    }

    public void DoubleTapPowerCallBack()
    {
        doulbeTapClick?.SetActive(true);
        int selected = SelectedCharacter.Of(Stats);
        if (selected < heroes.Count) heroes[selected].SetActive(true);
        bool affordable = (Stats?.CoinsCount ?? 0) >= DoubleTapPowerPrice;
        doulbeBuyerBtn?.SetActive(affordable);
        doubleTapStoreBtn?.SetActive(!affordable);
    }

    public void DoubleTapStoreBtnCallBack() => doulbeTapClick?.SetActive(false);

    public void LikeBtnCallBack() => App.OpenLink(Links.StorePage);

    public void MoreGamesBtnCallBack() => App.OpenLink(Links.DeveloperPage);

    public void onImg_1Click() => App.OpenLink(Links.NightLinesPage);

    public void onImg_2Click() => App.OpenLink(Links.HarbourRunPage);

    public void Brambleway() => App.OpenLink(Links.BramblewayPage);

    public void OnWithdrawButtonClicked() => SettingsPopup?.SetActive(true);

    /// <summary>
    /// Asks for consent again from the start; the stored confirmation stays until the player confirms anew, and
    /// the withdrawal is kept as a decline, so later launches start non-personalised ads until then.
    /// </summary>
    public void OnSettingsYesClicked()
    {
        SettingsPopup?.SetActive(false);
        GDPRPopup?.SetActive(true);
        AccetptButton?.SetActive(true);
        OkButton?.SetActive(true);
        AfterAccetpt?.SetActive(false);
        AfterOk?.SetActive(false);
        Consent.StoreAnswer(Consent.Declined);
        AdServices.mediation.Initialize(false);
        AdsUtility.log("Status is false");
    }

    public void OnSettingsNoClicked() => SettingsPopup?.SetActive(false);

    /// <summary>The sliders button: the volumes, text size, motion and the rest.</summary>
    public void OpenSettings() => settingsScreen?.Open();

    public void OpenBestRuns() => bestRunsScreen?.Open();
}
