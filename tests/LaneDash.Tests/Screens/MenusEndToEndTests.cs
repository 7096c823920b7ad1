/*
 * Plays one newcomer's story through two launches on the same data directory. MenuLaunch wraps
 * Launch and runs a frame after each press. The first launch accepts consent, loses a run, returns
 * home, buys a magnet, picks the second runner and starts another run; the second launch then
 * checks that coins, purchase and choice were kept. The steps form one chain, so a change to an
 * early one shifts the screen and the totals that later ones see.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class MenusEndToEndTests
{
    /// <summary>A launch that lets each press settle for a frame, and knows the splash.</summary>
    sealed class MenuLaunch : IDisposable
    {
        readonly Launch launch;

        public MenuLaunch(string dataDir)
        {
            launch = new Launch(dataDir);
            Frames(2);
        }

        public GameSession session => launch.session;
        public GameState screen => launch.screen;
        public GameStats stats => launch.stats;
        public void Frames(int n) => launch.Frames(n);
        public void Until(Func<bool> condition, float seconds) => launch.Until(condition, seconds);

        public void Press(string control)
        {
            launch.Press(control);
            Frames(1);
        }

        public void PassTheSplash()
        {
            // Fails if no splash is up, so a call also proves that one appeared. The instance is
            // looked up on each poll rather than held while the scene may change.
            Assert.True(SplashScript.instance!.SplashBG!.activeSelf);
            Until(() => !SplashScript.instance!.SplashBG!.activeSelf, 7.5f);
        }

        public void Dispose() => launch.Dispose();
    }

    [Fact]
    public void A_newcomer_plays_goes_home_shops_picks_a_runner_and_finds_it_all_again_at_the_next_launch()
    {
        using var dir = new TempDirectory();
        // Declared outside both launches to carry the total from the first, which is disposed
        // before the second opens the directory.
        int coins;
        using (var g = new MenuLaunch(dir.Path))
        {
            g.PassTheSplash();
            g.Press("AcceptedButtonClicked");
            g.Press("OnOkButtonClicked");
            Assert.Equal(1, PrefStore.GetInt(StoredKeys.GDRPEnable));
            g.Press(nameof(MainMenuScreen.PlayButtonClicked));
            Assert.Equal(GameState.HUDController, g.screen);

            g.Until(() => g.screen == GameState.GameOver, 20f); // the first train in the lane
            var over = GameOverPannel.Instance!;
            g.Until(() => over.rateUsPopHighScore!.activeSelf, 5.2f); // a first run is a new best
            g.Press(nameof(GameOverPannel.rateUsNoCallBackOnHighScore));
            g.Until(() => over.gameOverPanel!.activeSelf && g.screen == GameState.GameOver, 4.7f);
            g.Press(nameof(GameOverPannel.HomeCallBackGO));
            Assert.Equal(GameState.MainMenu, g.screen);
            g.PassTheSplash(); // the menu was left for the run, so the splash comes back
            Assert.False(MainMenuScreen.Instance!.GDPRPopup!.activeSelf);

            // Adds to what the run earned, so the magnet can be afforded.
            g.stats.CoinsCount += 2500;
            g.Press(nameof(MainMenuScreen.MenuBtnCallBack));
            g.Frames(30);
            g.Press(nameof(MainMenuScreen.StoreCallBack));
            g.Press(nameof(_StoreManagers.BuyMagnet));
            g.Press(nameof(_StoreManagers.CloseStoreCallBack));
            Assert.Equal(GameState.MainMenu, g.screen);
            Assert.False(SplashScript.instance!.SplashBG!.activeSelf);

            g.Press(nameof(MainMenuScreen.MenuBtnCallBack));
            g.Frames(30);
            g.Press(nameof(MainMenuScreen.CharacterSelectCallBack));
            g.Press(Character_Selection.Next);
            g.Press(Character_Selection.Play);
            Assert.Equal(GameState.HUDController, g.screen);
            // Taken after the purchase, so the next launch must show the reduced total.
            coins = g.stats.CoinsCount;
            // One press of Next selects index 1; one magnet purchase gives 0.167 and a stored 1.
            Assert.Equal((1, 0.167f, 1f), (g.stats.PlayerSelect, g.stats.Magnet_Value, PrefStore.GetFloat(StoredKeys.MagnetTime)));
            Assert.Empty(g.session.world.exceptions);
        }

        using (var again = new MenuLaunch(dir.Path))
        {
            var menu = MainMenuScreen.Instance!;
            Assert.Equal((coins, coins), (again.stats.CoinsCount, menu.lifeTimecoins[0].number));
            // The 4 is the first launch's gift, unchanged, so the second launch did not grant it
            // again.
            Assert.Equal((1, 1, 0.167f, 1, 4), (again.stats.PlayerSelect, PrefStore.GetInt(StoredKeys.Purchase), again.stats.Magnet_Value,
                again.stats.MagnetPowerUpClickCount, again.stats.UnicornPurchase));
            Assert.Equal([false, true, false], menu.characterHeros.Select(h => h.activeSelf));
            Assert.False(SplashScript.instance!.SplashBG!.activeSelf); // the selection, left for the run, marked the splash to be skipped
        }
    }
}
