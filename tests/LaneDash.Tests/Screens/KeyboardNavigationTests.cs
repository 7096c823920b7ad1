using LaneDash.Flow;

namespace LaneDash.Tests.Screens;

public class KeyboardNavigationTests
{
    const int MostTabsToReachAControl = 40;

    sealed class KeyboardPlayer : IDisposable
    {
        readonly TempDirectory dir = new();
        public readonly Launch game;

        public KeyboardPlayer()
        {
            ReturningPlayer.Seed(dir.Path);
            using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName))) store.SetInt(StoredKeys.Tutorial, 1);
            game = new Launch(dir.Path);
            game.Frames(30);
        }

        UiFocus focus => game.session.world.ui.focus;

        public void Key(Key k)
        {
            Input.BeginFrame();
            Input.KeyPressed(k);
            game.session.Frame();
            Input.KeyReleased(k);
            game.Frames(40);
        }

        /// <summary>Tabs to the control as a player looking at the focus frame would, then presses it with Enter.</summary>
        public void Press(string control)
        {
            for (int i = 0; i < MostTabsToReachAControl && focus.focusedName != control; i++) Key(LaneDash.Engine.Key.Tab);
            Assert.True(focus.focusedName == control, $"Tab never reached {control} on {game.screen}");
            Key(LaneDash.Engine.Key.Enter);
        }

        public void Dispose()
        {
            game.Dispose();
            dir.Dispose();
        }
    }

    [Theory]
    [InlineData("MenuBtnCallBack StoreCallBack", "STORE")]
    [InlineData("MenuBtnCallBack StoreCallBack BuyMagnet CloseStoreCallBack", "MainMenu")]
    [InlineData("CharacterSelectCallBack Next Previous Play", "HUDController")]
    [InlineData("CharacterSelectCallBack HomeBtn", "MainMenu")]
    [InlineData("PlayButtonClicked key:P", "PAUSEMENU")]
    [InlineData("PlayButtonClicked key:P ResumeCallBack", "HUDController")]
    [InlineData("PlayButtonClicked key:P HomeCallBack", "MainMenu")]
    [InlineData("key:Escape NoButton", "MainMenu")]
    public void The_keyboard_alone_reaches_every_screen_and_back(string route, string screen)
    {
        using var player = new KeyboardPlayer();
        foreach (var step in route.Split(' '))
        {
            if (step.StartsWith("key:")) player.Key(Enum.Parse<Key>(step[4..]));
            else player.Press(step);
        }
        Assert.Equal(screen, player.game.screen.ToString());
    }
}
