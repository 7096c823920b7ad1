/*
 * Checks that a run's controls can be bound anew, first on RunControls alone and then through
 * launched games. The table test makes one binding, compares the reply and the four resulting key
 * slots, and puts the shipped set back. The launch test binds into a settings file, starts a game
 * on the same folder, plays until the run ends, and plays back the recording it left.
 * Settings.Current and Input are shared by the process, so the bindings must be made while the
 * file's store is current and that store closed before the game starts.
 */
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Runner;

/// <summary>The run's keys and pad buttons bound anew: what a run reads, what the menus keep, and what a replay holds.</summary>
public class RemapTests
{
    /// <summary>
    /// Each row starts from Jump on Up and W, and Left on Left and A. A key in use trades places
    /// with the one it replaces: giving Left to Jump's first slot sends Up to Left's first slot,
    /// hence "Left W / Up A". The same trade works inside one action, where Up into Jump's second
    /// slot gives "W Up".
    /// </summary>
    public static TheoryData<string, string, string> Bindings => new()
    {
        // the binding asked for; what the screen says; the jump's and the left's keys afterwards
        { "key Jump 0 K", "Jump: K", "K W / Left A" },
        { "key Jump 0 Left", "Swapped: Jump Left, Left Up", "Left W / Up A" },
        { "key Jump 1 Up", "Swapped: Jump Up, Jump W", "W Up / Left A" },
        { "key Jump 0 Escape", "Esc", "Up W / Left A" },
        { "key Jump 0 Enter", "Enter keeps its own job; pick another key", "Up W / Left A" },
        { "key Jump 0 Up", "Jump keeps Up", "Up W / Left A" },
        { "pad Power 0 B", "Pad B keeps its job as back; pick another button", "Up W / Left A" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_binding_already_in_use_changes_places_and_a_key_with_its_own_job_is_refused(string asked, string word, string after)
    {
        using var t = new TestWorld();
        var f = asked.Split(' ');
        var action = Enum.Parse<RunAction>(f[1]);
        int slot = int.Parse(f[2]);
        string said = f[0] == "key" ? RunControls.BindKey(action, slot, Enum.Parse<Key>(f[3])) : RunControls.BindPad(action, slot, Enum.Parse<PadButton>(f[3]));
        // "Esc" is only the table's mark for a longer reply. Just the start of a reply is
        // compared, so words after it may change freely.
        Assert.StartsWith(word == "Esc" ? "Escape keeps its own job" : word, said);
        string Keys(RunAction a) => $"{RunControls.KeyOf(a, 0)} {RunControls.KeyOf(a, 1)}";
        Assert.Equal(after, $"{Keys(RunAction.Jump)} / {Keys(RunAction.Left)}");

        RunControls.ResetToShipped();
        Assert.Equal("Up W / Left A", $"{Keys(RunAction.Jump)} / {Keys(RunAction.Left)}");
        Assert.Equal(PadButton.A, RunControls.PadOf(RunAction.Power, 0));
    }

    /// <summary>
    /// The press and the release get a frame each, because a key that went down and up inside one
    /// frame would not be seen as held between two.
    /// </summary>
    static void Tap(Launch game, Action down, Action up)
    {
        Input.BeginFrame();
        down();
        game.session.Frame();
        Input.BeginFrame();
        up();
        game.session.Frame();
    }

    [Fact]
    public void A_run_reads_the_new_keys_and_pad_buttons_drops_the_old_ones_and_its_replay_plays_back_alike()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName))) store.SetInt(StoredKeys.Tutorial, 1);
        using (var settings = new SettingsStore(dir.File(SettingsStore.FileName)))
        {
            Settings.Current = settings;
            RunControls.BindKey(RunAction.Jump, 0, Key.K);
            RunControls.BindPad(RunAction.Jump, 0, PadButton.A); // the power takes the pad's Up in its place
            // Moves the shared setting off the file's store before that store is disposed, which
            // leaves the new bindings to reach the game through the saved file.
            Settings.Current = new SettingsStore(null);
        }
        using (var game = new Launch(dir.Path))
        {
            game.Frames(30);
            Tap(game, () => Input.KeyPressed(Key.Down), () => Input.KeyReleased(Key.Down)); // the menus keep their keys
            Assert.NotNull(game.session.world.ui.focus.focusedName);
            game.Press(nameof(MainMenuScreen.PlayButtonClicked));
            game.Until(() => game.screen == GameState.HUDController && Game.gameState == Game.GameState.Playing, 3f);
            game.Frames(30);
            var runner = LaneDash.Runner.PlayerScript.instance!;

            Tap(game, () => Input.KeyPressed(Key.Up), () => Input.KeyReleased(Key.Up));
            game.Frames(3);
            Assert.False(runner.hasJumpedFromGround, "the old jump key still jumps");
            Tap(game, () => Input.KeyPressed(Key.K), () => Input.KeyReleased(Key.K));
            game.Frames(3);
            Assert.True(runner.hasJumpedFromGround, "the new jump key does not jump");
            // The jump flag must drop before the pad is tried, or the K jump would still hold it
            // up and the next assertion would prove nothing about the pad.
            game.Until(() => !runner.hasJumpedFromGround, 3f);
            game.Frames(10);
            Tap(game, () => Input.PadPressed(PadButton.A), () => Input.PadReleased(PadButton.A));
            game.Frames(3);
            Assert.True(runner.hasJumpedFromGround, "the pad's new jump button does not jump");

            // Nobody steers from here on, so the run is left to end by itself, with 90 s as the
            // limit.
            game.Until(() => game.screen == GameState.GameOver, 90f);
            game.Frames(8 * 60);
        }

        var replay = RecordedRuns.Load(Path.Combine(dir.Path, ReplaySaves.RunsFolderName, RunReplays.LastFile));
        // K was pressed in the run yet is absent from the events, so a recording does not hang on
        // the bindings in force when it was made.
        Assert.DoesNotContain(replay.events, e => e.key == Key.K); // kept as what the game read
        var played = RecordedRuns.Play(replay);
        Assert.True(played.matches, $"replayed {played.score} {played.coins} {played.steps}, recorded {replay.score} {replay.coins} {replay.frames}");
    }
}
