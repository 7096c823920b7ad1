/*
 * Starts the whole game on a temporary data directory and works its settings with keys, a gamepad
 * or direct presses. The Player seeds the stored files, launches, and turns each key or button
 * into a press, a frame, a release and some settling frames. TabTo and SteerTo build on that to
 * bring the focus to a named control and activate it, so one test body serves both routes. Results
 * are read from the live screen, the audio levels, the run bindings and the settings file.
 */
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Screens;

/// <summary>The settings screen as a player without a mouse meets it: reached, changed, left, and remembered.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The most focus moves spent looking for one control, so an unreachable control fails the test
    /// and does not hang it.
    /// </summary>
    const int MostMoves = 40;

    sealed class Player : IDisposable
    {
        readonly TempDirectory dir = new();
        public readonly Launch game;

        public Player()
        {
            ReturningPlayer.Seed(dir.Path);
            // Both seeds must be on disk before the launch reads them. The using block closes the
            // store first, so the game does not open a file that is still held.
            using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName))) store.SetInt(StoredKeys.Tutorial, 1);
            game = new Launch(dir.Path);
            game.Frames(30);
        }

        public string settingsFile => dir.File(SettingsStore.FileName);
        public UiFocus focus => game.session.world.ui.focus;
        /// <summary>
        /// Asked for anew at each call, as the list changes whenever a screen opens or closes.
        /// </summary>
        public List<ControlInfo> controls => game.session.world.ui.VisibleControls(game.session.world);

        public void Key(Key k)
        {
            Input.BeginFrame();
            Input.KeyPressed(k);
            // One frame with the key down lets the game see the press; the five after the release
            // give the screen time to follow.
            game.session.Frame();
            Input.KeyReleased(k);
            game.Frames(5);
        }

        public void Pad(PadButton b)
        {
            Input.BeginFrame();
            Input.PadPressed(b);
            game.session.Frame();
            Input.PadReleased(b);
            game.Frames(5);
        }

        public void Dispose()
        {
            game.Dispose();
            dir.Dispose();
        }
    }

    /// <summary>Tabs to the control, then presses it with Enter.</summary>
    static void TabTo(Player p, string control)
    {
        for (int i = 0; i < MostMoves && p.focus.focusedName != control; i++) p.Key(Key.Tab);
        Assert.True(p.focus.focusedName == control, $"Tab never reached {control}");
        p.Key(Key.Enter);
    }

    /// <summary>Steers the focus with the D-pad toward the control, as a player looking at the screen would, then presses A.</summary>
    static void SteerTo(Player p, string control)
    {
        for (int i = 0; i < MostMoves && p.focus.focusedName != control; i++)
        {
            var all = p.controls;
            var target = all.Single(c => c.name == control);
            // When no visible control has the focus this yields a default value whose name is
            // null, which the next check relies on.
            var at = all.FirstOrDefault(c => c.name == p.focus.focusedName);
            if (at.name == null)
            {
                p.Pad(PadButton.Down); // the first press shows where the focus is
                continue;
            }
            // From the centre of the focused control to the centre of the target; a positive dy
            // means the target is lower on the screen.
            float dx = target.x + target.w / 2f - (at.x + at.w / 2f), dy = target.y + target.h / 2f - (at.y + at.h / 2f);
            var before = p.focus.focusedName;
            // The longer distance goes first, and a tie goes to the vertical. With dx 30 and dy
            // -80 the press is Up.
            p.Pad(Math.Abs(dy) >= Math.Abs(dx) ? (dy > 0 ? PadButton.Down : PadButton.Up) : dx > 0 ? PadButton.Right : PadButton.Left);
            // If the focus stayed put, nothing lay that way, so the other axis is tried. In the
            // example above that would be Right.
            if (p.focus.focusedName == before) p.Pad(Math.Abs(dy) >= Math.Abs(dx) ? (dx > 0 ? PadButton.Right : PadButton.Left) : dy > 0 ? PadButton.Down : PadButton.Up);
        }
        Assert.True(p.focus.focusedName == control, $"the D-pad never reached {control}");
        p.Pad(PadButton.A);
    }

    public static TheoryData<bool> Routes => new() { false, true };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Keys_alone_or_the_pad_alone_open_the_settings_change_a_volume_and_leave_them(bool pad)
    {
        using var p = new Player();
        // Both routes share the steps below and differ only in how the focus travels and which
        // button confirms.
        Action<string> press = pad ? control => SteerTo(p, control) : control => TabTo(p, control);

        press(nameof(MainMenuScreen.OpenSettings));
        Assert.True(MainMenuScreen.Instance!.settingsScreen!.isOpen);
        // only the settings take the focus while they show
        Assert.DoesNotContain(p.controls, c => c.name == nameof(MainMenuScreen.PlayButtonClicked));
        press("MusicDown");
        press("MusicDown");
        // Two steps of 0.1 down from 1. The effects level checked next must not move along with
        // the music.
        Assert.Equal(0.8f, Audio.musicLevel, 3);
        Assert.Equal(1f, Audio.effectsLevel);

        if (pad) p.Pad(PadButton.B);
        else p.Key(Key.Escape);
        Assert.False(MainMenuScreen.Instance!.settingsScreen!.isOpen);
        Assert.Equal(GameManager.GameState.MainMenu, p.game.screen); // the back key left the settings, not the game
        Assert.Contains(p.controls, c => c.name == nameof(MainMenuScreen.PlayButtonClicked));

        // Written out first, so the second store reads the change from the file and not from the
        // memory of the running game. The level 0.8 is stored as 80.
        p.game.session.settings.Flush();
        using var again = new SettingsStore(p.settingsFile);
        Assert.Equal(80, again.Get(PlayerSettings.MusicVolume));
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void Keys_alone_or_the_pad_alone_give_the_jump_a_binding_of_their_own_and_back_out(bool pad)
    {
        using var p = new Player();
        Action<string> press = pad ? control => SteerTo(p, control) : control => TabTo(p, control);
        press(nameof(MainMenuScreen.OpenSettings));
        press(nameof(SettingsScreen.OpenControls));
        var screen = MainMenuScreen.Instance!.settingsScreen!;
        Assert.DoesNotContain(p.controls, c => c.name == "MusicDown"); // the controls card covers the settings

        press(pad ? "BindJumpPad1" : "BindJumpKey1");
        // The press that activated the control must not be taken as the new binding. On the pad
        // that matters most, as A both opens the capture and is the button then bound.
        Assert.True(screen.isCapturing);
        if (pad) p.Pad(PadButton.A);
        else p.Key(Key.K);
        Assert.False(screen.isCapturing);
        if (pad)
        {
            Assert.Equal((PadButton?)PadButton.A, RunControls.PadOf(RunAction.Jump, 0));
            Assert.Equal((PadButton?)PadButton.Up, RunControls.PadOf(RunAction.Power, 0)); // swapped, and said so
            Assert.StartsWith("Swapped", screen.said!.text);
        }
        else Assert.Equal(Key.K, RunControls.KeyOf(RunAction.Jump, 0));

        // Back leaves one layer at a time: the first press closes the controls card and keeps the
        // settings open, the second closes the settings.
        Action back = pad ? () => p.Pad(PadButton.B) : () => p.Key(Key.Escape);
        back();
        Assert.True(screen.isOpen && !screen.controls!.activeSelf);
        back();
        Assert.False(screen.isOpen);
        Assert.Equal(GameManager.GameState.MainMenu, p.game.screen);
    }

    [Fact]
    public void The_back_button_closes_the_settings_and_each_row_shows_what_it_holds()
    {
        using var p = new Player();
        p.game.Press(nameof(MainMenuScreen.OpenSettings));
        p.game.Press("EffectsDown");
        p.game.Press("ReducedMotion");
        p.game.Press("TextSize");
        var screen = MainMenuScreen.Instance!.settingsScreen!;
        // Rows come in screen order, not in the order pressed: music untouched at 100 %, effects
        // one step down, then the text size and reduced motion.
        Assert.Equal(["100 %", "90 %", "125 %", "On"], screen.values.Take(4).Select(v => v.label.text));
        p.game.Press(nameof(SettingsScreen.CloseSettings));
        Assert.False(screen.isOpen);
    }
}
