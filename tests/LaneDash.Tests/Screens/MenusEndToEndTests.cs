using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Platform;
using LaneDash.Screens;
using LaneDash.Tests.Storage;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

public class MenusEndToEndTests
{
    /// <summary>One launch over a data directory without ads, stepped a frame at a time by the host's clock.</summary>
    sealed class Launch : IDisposable
    {
        public readonly GameSession session;

        public Launch(string dataDir)
        {
            Assert.True(LaunchOptions.TryParse(["--headless", "--ads", "off", "--data-dir", dataDir], out var options, out var error), error);
            session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), PlayScene.Build);
            Frames(2);
        }

        public GameState screen => GameManager.Instance!.currentState;
        public GameStats stats => GameManager.Instance!.gameStats!;

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Input.BeginFrame();
                session.Frame();
            }
        }

        public void Until(Func<bool> condition, float seconds)
        {
            for (int i = 0; i < seconds * 60 && !condition(); i++) Frames(1);
            Assert.True(condition());
        }

        /// <summary>Presses the control as the input script does: down at its centre, up a frame later.</summary>
        public void Press(string control)
        {
            var c = session.world.ui.VisibleControls(session.world).First(c => c.name == control);
            var at = Screen.WindowToPointer(new Vector2(c.x + c.w / 2f, c.y + c.h / 2f));
            Input.BeginFrame();
            Input.PointerPressed(at);
            session.Frame();
            Input.BeginFrame();
            Input.PointerReleased(at);
            session.Frame();
            Frames(1);
        }

        public void PassTheSplash()
        {
            Assert.True(SplashScript.instance!.SplashBG!.activeSelf);
            Until(() => !SplashScript.instance!.SplashBG!.activeSelf, 7.5f);
        }

        public void Dispose() => session.Dispose();
    }

    [Fact]
    public void A_newcomer_plays_goes_home_shops_picks_a_runner_and_finds_it_all_again_at_the_next_launch()
    {
        using var dir = new TempDirectory();
        int coins;
        using (var g = new Launch(dir.Path))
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
            coins = g.stats.CoinsCount;
            Assert.Equal((1, 0.167f, 1f), (g.stats.PlayerSelect, g.stats.Magnet_Value, PrefStore.GetFloat(StoredKeys.MagnetTime)));
            Assert.Empty(g.session.world.Exceptions);
        }

        using (var again = new Launch(dir.Path))
        {
            var menu = MainMenuScreen.Instance!;
            Assert.Equal((coins, coins), (again.stats.CoinsCount, menu.lifeTimecoins[0].number));
            Assert.Equal((1, 1, 0.167f, 1, 4), (again.stats.PlayerSelect, PrefStore.GetInt(StoredKeys.Purchase), again.stats.Magnet_Value,
                again.stats.MagnetPowerUpClickCount, again.stats.UnicornPurchase));
            Assert.Equal([false, true, false], menu.characterHeros.Select(h => h.activeSelf));
            Assert.False(SplashScript.instance!.SplashBG!.activeSelf); // the selection, left for the run, marked the splash to be skipped
        }
    }
}
