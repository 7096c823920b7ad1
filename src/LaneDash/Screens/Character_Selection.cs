using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>
/// Pages through the three runners standing in front of the camera, buys the second and third with coins and
/// starts a run with the one shown. The first runner is always owned; buying one starts the run at once.
/// </summary>
public sealed class Character_Selection : BaseMenu
{
    public const string Next = "Next", Previous = "Previous", Play = "Play";
    public const float NoticeSeconds = 0.5f;

    public List<GameObject> playerSelect = new();
    public int count;
    public GameObject? selectBtn, coinBtn, notEnoughCoin;
    public UiText? charcCoinText, coinText;
    /// <summary>
    /// Prices of the runners at index 1 and 2; index 0 has none.
    /// </summary>
    public int character1Cost, character2Cost;

    protected override void Activated()
    {
        // A recipe only serves to be copied, so it must not change the shared canvas, camera or
        // stored values.
        if (ScreenTemplates.IsRecipe(gameObject)) return;
        DrawingSettings.SetCanvasMode(CanvasMode.ThroughCamera);
        // the runners stand on the interface layer, over the screen and without the track behind them
        DrawingSettings.SetCullingMask(HighScorePanelScript.UiLayerMask);
        count = 0;
        Display(0, true);
        Display(1, false);
        Display(2, false);
        ShowOwnedButtons(true);
        PrefStore.SetInt(StoredKeys.Index, 1);
    }

    protected override void FirstFrame() => coinText?.SetNumber(RunEnd.Stats?.CoinsCount ?? 0);

    /// <summary>The paging and play controls, told apart by their texts.</summary>
    public void OnButtonPress(string btn)
    {
        switch (btn)
        {
            case Next: ShowNext(); break;
            case Previous: ShowPrevious(); break;
            case Play: PlayShown(); break;
        }
    }

    /// <summary>
    /// Stops at the last runner without wrapping: at 2 another press only repeats the same display.
    /// Runner 2 needs no hiding at 1, which is reached here only from 0.
    /// </summary>
    void ShowNext()
    {
        if (count < 2) count++;
        if (count == 1)
        {
            Display(0, false);
            Display(1, true);
            ShowButtonsOf(1);
        }
        if (count != 2) return;
        Display(0, false);
        Display(1, false);
        Display(2, true);
        ShowButtonsOf(2);
    }

    void ShowPrevious()
    {
        if (count > 0) count--;
        if (count == 0) ShowFirst();
        if (count != 1) return;
        Display(0, false);
        Display(1, true);
        Display(2, false);
        ShowButtonsOf(1);
    }

    /// <summary>
    /// Runner 2 is left alone because ShowPrevious has already hidden it on the way through 1.
    /// </summary>
    void ShowFirst()
    {
        Display(0, true);
        Display(1, false);
        ShowOwnedButtons(true);
    }

    void ShowButtonsOf(int k)
    {
        bool owned = IsOwned(k);
        ShowOwnedButtons(owned);
        if (!owned) charcCoinText?.SetNumber(PriceOf(k));
    }

    void ShowOwnedButtons(bool owned)
    {
        selectBtn?.SetActive(owned);
        coinBtn?.SetActive(!owned);
    }

    void Display(int k, bool on)
    {
        if (k < playerSelect.Count) playerSelect[k].SetActive(on);
    }

    /// <summary>
    /// Every index but 1 gets the second key, so callers must rule out 0 first, as IsOwned does.
    /// </summary>
    static string KeyOf(int k) => k == 1 ? StoredKeys.Purchase : StoredKeys.Purchase2;

    static bool IsOwned(int k) => k == 0 || PrefStore.GetInt(KeyOf(k)) == 1;

    /// <summary>What the control under the runner on show costs: nothing for one already owned.</summary>
    public int ShownPrice => IsOwned(count) ? 0 : PriceOf(count);

    int PriceOf(int k) => k == 1 ? character1Cost : character2Cost;

    /// <summary>
    /// A balance equal to the price is enough: 200 coins buy a runner costing 200 and leave 0. The
    /// purchase is recorded before the run starts, and an owned runner skips the payment.
    /// </summary>
    void PlayShown()
    {
        var stats = RunEnd.Stats;
        if (stats == null) return;
        int k = count;
        if (!IsOwned(k))
        {
            int price = PriceOf(k);
            if (stats.CoinsCount < price)
            {
                notEnoughCoin?.SetActive(true);
                // Gives the notice its full time after a repeated press: pressed at 0 and 0.3
                // seconds, it goes at 0.8 and not at 0.5.
                CancelCalls(nameof(disableNotEnoughCoin));
                CallLater(nameof(disableNotEnoughCoin), NoticeSeconds);
                return;
            }
            stats.CoinsCount -= price;
            PrefStore.SetInt(KeyOf(k), 1);
        }
        // Stored before the start because PlayerScript reads PlayerSelect to pick its model.
        stats.PlayerSelect = k;
        GamePlayCallBack();
    }

    public void HomeBtn()
    {
        AdsUtility.showAd(1);
        MenuManager.Instance?.PushMenu(GameManager.GameState.MainMenu);
    }

    public void GamePlayCallBack() => MainMenuScreen.StartRun();

    public void disableNotEnoughCoin() => notEnoughCoin?.SetActive(false);
}
