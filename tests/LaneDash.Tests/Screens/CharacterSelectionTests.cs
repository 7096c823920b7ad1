/*
 * Drives the runner selection screen by button presses in a menu scene whose stored coins and
 * purchases are set up first. SelectionWith fills the store, builds the scene and opens the
 * selection. The tests then page, press Play or Home, and compare the visible runners, buttons,
 * coin count, stored purchase keys and current state. The screen is found through the static
 * MenuManager.Instance, so the scene has to stay alive while Selection or Shown is read.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class CharacterSelectionTests
{
    /// <summary>
    /// The extra callback runs after the returning profile and the coins are written, so it can
    /// override either. The scene comes back with the selection already open, and the caller
    /// disposes it.
    /// </summary>
    static MenuScene SelectionWith(int coins, Action<PreferenceStore>? more = null)
    {
        var s = new MenuScene(store =>
        {
            MenuScene.Returning(store);
            store.SetInt(StoredKeys.Coins, coins);
            more?.Invoke(store);
        });
        Open(s);
        return s;
    }

    /// <summary>Presses the runner standing on the menu, which opens the selection a moment later.</summary>
    static void Open(MenuScene s)
    {
        s.Press(nameof(MainMenuScreen.CharacterSelectCallBack));
        // The press takes effect only after MyButtonScript.Delay, so the clock runs 0.05 s past it
        // before the state is checked.
        s.t.Seconds(MyButtonScript.Delay + 0.05f);
        Assert.Equal(GameState.CharacterSelection, s.current);
    }

    /// <summary>
    /// Looked up on each read, so a test that leaves and reopens the screen reads whatever instance
    /// the manager holds then.
    /// </summary>
    static Character_Selection Selection => (Character_Selection)MenuManager.Instance!.createdMenus![GameState.CharacterSelection];

    /// <summary>
    /// One flag per runner in paging order; comparing the whole array also catches two runners
    /// showing at once.
    /// </summary>
    static bool[] Shown => Selection.playerSelect.Select(p => p.activeSelf).ToArray();

    static void Page(MenuScene s, int nexts)
    {
        for (int i = 0; i < nexts; i++) s.Press(Character_Selection.Next);
    }

    [Fact]
    public void Next_pages_up_to_the_third_runner_and_previous_back_to_the_first()
    {
        using var s = SelectionWith(0);
        Assert.Equal([true, false, false], Shown);
        Assert.Equal(1, PrefStore.GetInt(StoredKeys.Index));
        (int nexts, int previous, bool[] shown, int price)[] steps =
        [
            (1, 0, [false, true, false], 2000),
            (2, 0, [false, false, true], 5000),
            (0, 1, [false, true, false], 2000),
            (0, 2, [true, false, false], -1),
        ];
        // Each step starts where the last one ended. From runner 0, one Next gives 1; two more
        // give 2 and then stop there; one Previous gives 1; two more give 0 and stop. A price of
        // -1 marks the runner that offers select, for which no price is compared.
        foreach (var (nexts, previous, shown, price) in steps)
        {
            Page(s, nexts);
            for (int i = 0; i < previous; i++) s.Press(Character_Selection.Previous);
            Assert.Equal(shown, Shown);
            Assert.Equal(price < 0, Selection.selectBtn!.activeSelf);
            if (price > 0) Assert.Equal(price, Selection.charcCoinText!.number);
        }
        Assert.Equal(0, Selection.count);
    }

    [Theory]
    [InlineData(1, 2000, StoredKeys.Purchase)]
    [InlineData(2, 5000, StoredKeys.Purchase2)]
    public void Coins_equal_to_the_price_buy_the_runner_and_start_the_run_with_it(int runner, int price, string key)
    {
        using var s = SelectionWith(price);
        Page(s, runner);
        s.Press(Character_Selection.Play);
        Assert.Equal((0, 1, runner), (s.stats.CoinsCount, PrefStore.GetInt(key), s.stats.PlayerSelect));
        Assert.Equal(GameState.HUDController, s.current);
        Assert.Empty(s.Interstitials);
    }

    [Fact]
    public void Too_few_coins_show_the_notice_and_start_nothing()
    {
        // One coin under the second runner's price of 2000.
        using var s = SelectionWith(1999);
        Page(s, 1);
        s.Press(Character_Selection.Play);
        Assert.Equal((1999, 0, 0, GameState.CharacterSelection), (s.stats.CoinsCount, PrefStore.GetInt(StoredKeys.Purchase),
            s.stats.PlayerSelect, s.current));
        Assert.True(Selection.notEnoughCoin!.activeSelf);
        s.t.Seconds(0.5f);
        Assert.False(Selection.notEnoughCoin.activeSelf);
    }

    [Fact]
    public void An_owned_runner_shows_select_and_plays_without_charge()
    {
        // With 100 coins the runner could not be bought for 2000, so reaching the HUD with 100
        // left shows that the stored purchase decides.
        using var s = SelectionWith(100, store => store.SetInt(StoredKeys.Purchase, 1));
        Page(s, 1);
        Assert.Equal((true, false), (Selection.selectBtn!.activeSelf, Selection.coinBtn!.activeSelf));
        s.Press(Character_Selection.Play);
        Assert.Equal((100, 1, GameState.HUDController), (s.stats.CoinsCount, s.stats.PlayerSelect, s.current));
    }

    [Fact]
    public void Home_from_an_unowned_runner_and_back_opens_on_the_first_with_select()
    {
        using var s = SelectionWith(0);
        // Leaves from the third runner, so that reopening on the first shows the page is not kept.
        Page(s, 2);
        s.Press(nameof(Character_Selection.HomeBtn));
        Assert.Equal(GameState.MainMenu, s.current);
        Assert.Equal(["interstitial 1"], s.Interstitials);

        Open(s);
        Assert.Equal([true, false, false], Shown);
        Assert.Equal((0, true, false), (Selection.count, Selection.selectBtn!.activeSelf, Selection.coinBtn!.activeSelf));
    }
}
