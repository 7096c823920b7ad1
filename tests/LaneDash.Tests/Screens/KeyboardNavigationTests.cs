/*
 * Drives the game with key events alone, to show that focus can reach the controls and that its
 * frame stays in sight. The first theory turns a route string into key presses through
 * KeyboardPlayer, which owns a temporary profile and a launch on it. The second builds its own
 * launch, steps Tab once round the menu or the character selection and inspects the draw list
 * after each step. Both feed the shared Input, so BeginFrame comes before a key event and the
 * session frame after it.
 */
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Screens;

public class KeyboardNavigationTests
{
    /// <summary>
    /// Bounds the Tab loop in Press, so a control that focus cannot reach fails an assertion
    /// instead of looping forever.
    /// </summary>
    const int MostTabsToReachAControl = 40;

    sealed class KeyboardPlayer : IDisposable
    {
        readonly TempDirectory dir = new();
        public readonly Launch game;

        public KeyboardPlayer()
        {
            ReturningPlayer.Seed(dir.Path);
            // Written after Seed, and the store is disposed before Launch is given the same
            // directory.
            using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName))) store.SetInt(StoredKeys.Tutorial, 1);
            game = new Launch(dir.Path);
            game.Frames(30);
        }

        UiFocus focus => game.session.world.ui.focus;

        /// <summary>
        /// Holds the key for one frame, then runs 40 more so a screen change can finish before the
        /// next step. In this class the name Key finds this method first, so Press spells out
        /// LaneDash.Engine.Key.
        /// </summary>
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
            // Focus is tested before each Tab, so a control that already has it costs no key
            // press.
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

    /// <summary>
    /// A step is either key: with a key name, or a control to Tab to and press with Enter.
    /// PlayButtonClicked key:P HomeCallBack starts a run, pauses it and goes home, ending on
    /// MainMenu.
    /// </summary>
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
            // The prefix has four characters, so key:P leaves P, parsed to Key.P; an unknown name
            // throws.
            if (step.StartsWith("key:")) player.Key(Enum.Parse<Key>(step[4..]));
            else player.Press(step);
        }
        Assert.Equal(screen, player.game.screen.ToString());
    }

    [Theory]
    [InlineData(false, false)] // a returning player's menu, drawn over the scene
    [InlineData(true, false)] // a new player's, after the splash: drawn through the camera, under the runner
    [InlineData(false, true)] // the character selection, drawn through the camera round its runner
    public void The_focus_visits_only_what_shows_and_its_frame_shows_too(bool afterSplash, bool selection)
    {
        using var dir = new TempDirectory();
        using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName)))
        {
            store.SetInt(StoredKeys.GDRPEnable, 1);
            store.SetInt(StoredKeys.Tutorial, 1);
            store.SetInt(StoredKeys.Index, afterSplash ? 0 : 1);
        }
        using var game = new Launch(dir.Path);
        game.Frames(2);
        game.Until(() => game.Shows(nameof(MainMenuScreen.PlayButtonClicked)), 10f);
        if (selection)
        {
            game.Press(nameof(MainMenuScreen.CharacterSelectCallBack));
            game.Until(() => game.screen == GameManager.GameState.CharacterSelection, 1f);
            game.Frames(30);
        }
        var canvas = GamePlayManager.Instance!.mainCanvas!.GetComponent<Canvas>()!;
        // Confirms the canvas mode first, so each row really tests the drawing path it stands for.
        Assert.Equal(afterSplash || selection ? CanvasMode.ThroughCamera : CanvasMode.Overlay, canvas.renderMode);

        var focus = game.session.world.ui.focus;
        var visited = new List<string>();
        int controls = game.session.world.ui.VisibleControls(game.session.world).Count;
        // Runs one Tab more than there are controls: 13 controls would give 14 stops, the last of
        // which must be the first again.
        for (int i = 0; i <= controls; i++)
        {
            Input.BeginFrame();
            Input.KeyPressed(Key.Tab);
            Input.KeyReleased(Key.Tab);
            game.session.Frame();
            var list = game.session.BuildDrawList(new DrawList());
            // Searches only the uiCount entries in use; -1 means no focus frame was drawn.
            int frame = Array.FindIndex(list.ui, 0, list.uiCount, d => d.kind == UiDrawKind.Focus);
            string name = focus.focusedName!;
            Assert.True(frame >= 0, $"no frame round {name}");
            var rect = list.ui[frame].rect;
            var vp = Screen.viewport;
            Assert.True(rect.x >= vp.x && rect.y >= vp.y && rect.x + rect.w <= vp.x + vp.w && rect.y + rect.h <= vp.y + vp.h,
                $"the frame round {name} at {rect} runs off the picture");
            // drawn under the scene, the frame and its control hide behind any 3D model over them
            if (frame < list.uiUnderSceneCount)
                foreach (var shape in PictureShapes.Outlines(list))
                    Assert.False(PictureShapes.Overlap(shape, rect), $"{name} at {rect} lies under a 3D shape at {shape}");
            visited.Add(name);
        }
        if (!selection) Assert.Contains(nameof(MainMenuScreen.CharacterSelectCallBack), visited); // the runner on the menu, framed over the scene
        Assert.Equal(visited[0], visited[^1]); // round every control and back to the first
    }
}
