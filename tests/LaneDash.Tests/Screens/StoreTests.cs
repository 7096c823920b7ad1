/*
 * Checks buying in the store and in the double-tap popup: the price charged, the level and bonus
 * stored, and what the labels and notices show. StoreWith opens the store on a returning player's
 * profile with a chosen number of coins; the popup tests start from the main menu instead. Tests
 * press buy controls by callback name, then compare the live stats, the stored preferences and the
 * numbers on screen, which have to agree.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class StoreTests
{
    /// <summary>
    /// Coins are written over the returning profile and more runs last, so a test can override
    /// either. The check on the current state makes a failure to open the store show up here and
    /// not at a later press.
    /// </summary>
    static MenuScene StoreWith(int coins, Action<PreferenceStore>? more = null)
    {
        var s = new MenuScene(store =>
        {
            MenuScene.Returning(store);
            store.SetInt(StoredKeys.Coins, coins);
            more?.Invoke(store);
        });
        s.FoldOut(nameof(MainMenuScreen.StoreCallBack));
        s.t.Frames(1);
        Assert.Equal(GameState.STORE, s.current);
        return s;
    }

    /// <summary>
    /// Looked up on each use because a store that is opened again is a new copy; it throws while no
    /// store is open.
    /// </summary>
    static _StoreManagers Store => (_StoreManagers)MenuManager.Instance!.createdMenus![GameState.STORE];

    /// <summary>
    /// Each row holds the buy control, the keys for level, bonus, copied level and copied cost, and
    /// the bonus one level adds: 1 for the magnet, 2 for the others.
    /// </summary>
    public static readonly TheoryData<string, string, string, string, string, float> Pickups = new()
    {
        { nameof(_StoreManagers.BuyMagnet), StoredKeys.MagnetValue, StoredKeys.MagnetTime, StoredKeys.SMT, StoredKeys.ValidCoinsToBuyMagnet, 1f },
        { nameof(_StoreManagers.BuyFlyingJet), StoredKeys.JetValue, StoredKeys.Flying, StoredKeys.SFET, StoredKeys.ValidcoinsToBuyFire, 2f },
        { nameof(_StoreManagers.BuyDoubleCoins), StoredKeys.DoubleCoinValue, StoredKeys.DoubleCoins, StoredKeys.SDCD, StoredKeys.ValidCoinsToBuyDoubleCoins, 2f },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void Coins_equal_to_the_cost_buy_one_level_and_store_its_bonus(string buy, string level, string bonus, string levelCopy,
        string costCopy, float seconds)
    {
        using var s = StoreWith(200);
        s.Press(buy);
        // 200 coins less the cost of 200 leave 0, the level rises by about a sixth, and the next
        // cost doubles to 400.
        Assert.Equal((0, 0.167f, seconds, 0.167f, 400), (s.stats.CoinsCount, PrefStore.GetFloat(level), PrefStore.GetFloat(bonus),
            PrefStore.GetFloat(levelCopy), PrefStore.GetInt(costCopy)));
        Assert.Equal(0, Store.lifeTimecoins[0].number);
        Assert.False(Store.notEnoughCoin!.activeSelf);
    }

    [Fact]
    public void The_price_charged_is_the_cost_shown_before_the_press()
    {
        using var s = StoreWith(1000);
        Assert.Equal(200, Store.magnetCoinText!.number);
        s.Press(nameof(_StoreManagers.BuyMagnet));
        // 1000 - 200 = 800: the press charges the old label, and the label then moves on to 400.
        Assert.Equal((800, 400), (s.stats.CoinsCount, Store.magnetCoinText.number));
    }

    [Fact]
    public void The_sixth_level_fills_the_bar_and_a_seventh_press_changes_nothing()
    {
        // Each price doubles the one before: 200 × (1 + 2 + 4 + 8 + 16 + 32) = 200 × 63 = 12600.
        int[] prices = [200, 400, 800, 1600, 3200, 6400];
        using var s = StoreWith(12600); // the six prices together
        foreach (int price in prices)
        {
            int before = s.stats.CoinsCount;
            Assert.Equal(price, Store.jetCoinText!.number);
            s.Press(nameof(_StoreManagers.BuyFlyingJet));
            Assert.Equal(price, before - s.stats.CoinsCount);
        }
        // The last price stays at 6400 instead of doubling again once the bar is full.
        Assert.Equal((0, 6, 1f, 6400), (s.stats.CoinsCount, s.stats.JetPowerUpClickCount, Store.fireBar!.fillAmount, Store.jetCoinText!.number));
        // Six levels of 2 each.
        Assert.Equal(12f, PrefStore.GetFloat(StoredKeys.Flying));

        s.Press(nameof(_StoreManagers.BuyFlyingJet)); // too few coins as well, and still no notice
        // 10000 covers the 6400 on the label, so the coins left untouched show that the full bar
        // stops the purchase, not a shortage.
        s.stats.CoinsCount = 10000;
        s.Press(nameof(_StoreManagers.BuyFlyingJet));
        Assert.Equal((10000, 6, 12f), (s.stats.CoinsCount, s.stats.JetPowerUpClickCount, PrefStore.GetFloat(StoredKeys.Flying)));
        Assert.False(Store.notEnoughCoin!.activeSelf);
        Assert.Equal(6400, Store.jetCoinText.number);
    }

    [Fact]
    public void Too_few_coins_show_the_notice_for_half_a_second_and_charge_nothing()
    {
        // One coin less than the first price of 200.
        using var s = StoreWith(199);
        s.Press(nameof(_StoreManagers.BuyDoubleCoins));
        Assert.True(Store.notEnoughCoin!.activeSelf);
        // HasKey shows that the refused press wrote no bonus at all, not even a zero.
        Assert.Equal((199, 0f, false), (s.stats.CoinsCount, s.stats.DoubleCoins_Value, PrefStore.HasKey(StoredKeys.DoubleCoins)));
        s.t.Seconds(0.5f);
        Assert.False(Store.notEnoughCoin.activeSelf);
    }

    [Fact]
    public void A_store_opened_again_adds_to_the_bonus_already_bought()
    {
        // 600 is exactly the first two prices, 200 + 400, so the third level starts from no coins.
        using var s = StoreWith(600);
        s.Press(nameof(_StoreManagers.BuyMagnet));
        s.Press(nameof(_StoreManagers.BuyMagnet));
        s.Press(nameof(_StoreManagers.CloseStoreCallBack));
        Assert.Equal((GameState.MainMenu, 1), (s.current, PrefStore.GetInt(StoredKeys.Index)));
        Assert.Contains("interstitial 1", s.Interstitials);

        // The third price, so the purchase in the new copy works only if the cost carried over as
        // well.
        s.stats.CoinsCount = 800;
        s.FoldOut(nameof(MainMenuScreen.StoreCallBack));
        s.Press(nameof(_StoreManagers.BuyMagnet));
        // Three levels of 1 each; a store that began its bonus afresh would store 1.
        Assert.Equal((3f, 0), (PrefStore.GetFloat(StoredKeys.MagnetTime), s.stats.CoinsCount));
    }

    /// <summary>
    /// The profile starts with four powers: 300 coins buy a fifth and leave 0, while 299 buy
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 0, 5)]
    [InlineData(299, 299, 299, 4)]
    public void A_double_tap_power_costs_exactly_three_hundred(int coins, int left, int shown, int owned)
    {
        using var s = new MenuScene(store =>
        {
            MenuScene.Returning(store);
            store.SetInt(StoredKeys.Coins, coins);
        });
        s.Press(nameof(MainMenuScreen.DoubleTapPowerCallBack));
        s.t.Frames(1);
        var seller = s.menu.doulbeTapClick!.GetComponent<DoubleTapPowerController>()!;
        Assert.True(seller.coinBtn!.activeSelf); // a power owned keeps the buy control on the popup's first frame

        s.Press(nameof(DoubleTapPowerController.DoubleTapBuyerCallBack));
        Assert.Equal((left, owned), (s.stats.CoinsCount, s.stats.UnicornPurchase));
        Assert.Equal((shown, owned, owned), (s.menu.lifeTimecoins[0].number, s.menu.unicornPurchaseNo!.number, seller.doublePowerText!.number));
        // Here coins is the number before the press, so the buy control stays on after a
        // successful purchase even with 0 left.
        Assert.Equal(coins >= 300, seller.coinBtn.activeSelf);
        Assert.Equal(coins < 300, seller.notEnoghCoins!.activeSelf);
    }

    [Fact]
    public void The_double_tap_popup_leads_to_the_store_when_coins_fall_short_and_closes()
    {
        using var s = new MenuScene(MenuScene.Returning);
        s.Press(nameof(MainMenuScreen.DoubleTapPowerCallBack));
        // The way to the store is offered as soon as the popup opens, before any refused purchase.
        Assert.Contains(nameof(DoubleTapPowerController.StoreBtnCallBack), s.Controls());
        s.Press(nameof(DoubleTapPowerController.closeDoubleTapPopUp));
        Assert.False(s.menu.doulbeTapClick!.activeSelf);

        // The popup is opened a second time because closing it also took the store button away.
        s.Press(nameof(MainMenuScreen.DoubleTapPowerCallBack));
        s.Press(nameof(DoubleTapPowerController.StoreBtnCallBack));
        Assert.Equal(GameState.STORE, s.current);
    }
}
