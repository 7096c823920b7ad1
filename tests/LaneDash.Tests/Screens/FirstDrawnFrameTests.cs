using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Tests.Engine;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

/// <summary>A screen's labels on the very frame it comes up, as the window draws it: the real values, never its recipe's.</summary>
public class FirstDrawnFrameTests
{
    const int Coins = 1234, RunCoins = 7;

    /// <summary>Every label the frame draws, numbers as the window writes them.</summary>
    static string[] Drawn(TestWorld t)
    {
        var list = new DrawList();
        DrawListBuilder.Build(t.world, list);
        return list.ui.Take(list.uiCount).Where(d => d.kind == UiDrawKind.Text)
            .Select(d => d.isNumber ? d.number.ToString() : d.text).ToArray();
    }

    /// <summary>Steps frame by frame until the screen of that state is on top: the frame it is first drawn in.</summary>
    static string[] FirstFrameOf(TestWorld t, GameState state)
    {
        for (int i = 0; i < 600 && GameManager.Instance!.currentState != state; i++) t.Frames(1);
        Assert.Equal(state, GameManager.Instance!.currentState);
        return Drawn(t);
    }

    /// <summary>A run with coins taken and a second game over, whose price is no longer the first one's.</summary>
    static RunScreens SecondGameOver()
    {
        var s = new RunScreens();
        s.stats.CoinsCount = Coins;
        s.stats.HighScore = 100000;
        for (int i = 0; i < RunCoins; i++) s.gui.OnCoinCollected();
        s.Die().RewardedVideoComplete();
        s.t.Frames(30);
        GamePlayManager.Instance!.GameIsOver();
        return s;
    }

    public static TheoryData<string> Screens => new() { "store", "character selection", "revive offer", "hud after a revive" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_shows_its_real_values_from_the_first_frame_it_is_drawn(string screen)
    {
        if (screen is "store" or "character selection")
        {
            using var m = new MenuScene(store =>
            {
                MenuScene.Returning(store);
                store.SetInt(StoredKeys.Coins, Coins);
            });
            bool store = screen == "store";
            if (store) m.FoldOut(nameof(MainMenuScreen.StoreCallBack));
            else m.Press(nameof(MainMenuScreen.CharacterSelectCallBack));
            var drawn = FirstFrameOf(m.t, store ? GameState.STORE : GameState.CharacterSelection);
            Assert.Contains(Coins.ToString(), drawn);
            if (!store) return;
            // each upgrade's price for its first level, from the store's own table
            var shop = (_StoreManagers)MenuManager.Instance!.createdMenus![GameState.STORE];
            Assert.Equal(3, drawn.Count(d => d == shop.firstpowerClick.ToString()));
            Assert.DoesNotContain("MAX", drawn);
            return;
        }

        using var s = SecondGameOver();
        var offer = FirstFrameOf(s.t, GameState.GameOver);
        if (screen == "revive offer")
        {
            // what the player holds, what the run took, and the second game over's price
            Assert.Contains((Coins + RunCoins).ToString(), offer);
            Assert.Contains(RunCoins.ToString(), offer);
            Assert.Contains((2 * GameOverPannel.PriceStep).ToString(), offer);
            return;
        }
        s.t.Frames(10);
        s.Press(nameof(GameOverPannel.SaveCallBack));
        var hud = FirstFrameOf(s.t, GameState.HUDController);
        Assert.Contains(s.gui.score.ToString(), hud);
        Assert.Contains(RunCoins.ToString(), hud);
    }
}
