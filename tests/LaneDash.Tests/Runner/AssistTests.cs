using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Runner;

/// <summary>The assists, off unless the player picks them: what they change in the runner's steps, and in replays and bests.</summary>
public class AssistTests
{
    /// <summary>Steps a jump from the ground to its landing; returns the frames it took.</summary>
    static int JumpToLanding(RunFixture f)
    {
        f.runner.UpSwiped();
        int frames = 0;
        do
        {
            f.Frames(1);
            frames++;
        } while (!f.runner.controller!.isGrounded && frames < 300);
        return frames;
    }

    [Theory]
    [InlineData(false, 6, false)] // off: a jump pressed in the air is dropped, as it always was
    [InlineData(true, 6, true)] // on: pressed 0.1 s before landing, it happens at the landing
    [InlineData(true, 12, false)] // 0.2 s before is too early even so
    public void A_jump_pressed_just_before_landing_happens_at_the_landing_only_with_forgiving_jumps(bool forgiving, int framesEarly, bool jumpsAgain)
    {
        using var f = new RunFixture(obstacles: false, install: () => Settings.Set(Assists.ForgivingJumps, forgiving));
        int flight = JumpToLanding(f);
        f.Frames(5);

        f.runner.UpSwiped();
        f.Frames(flight - framesEarly);
        Assert.False(f.runner.controller!.isGrounded);
        f.runner.UpSwiped(); // in the air
        f.Frames(framesEarly + 4);

        Assert.Equal(jumpsAgain, f.position.Y > 0.5f);
    }

    [Fact]
    public void The_slower_game_speed_plays_the_run_at_four_fifths_through_a_pause_and_leaves_the_menus_at_full_speed()
    {
        using var plain = new RunFixture(obstacles: false);
        float start = plain.position.Z;
        plain.t.Seconds(2f);
        float full = plain.position.Z - start;
        Assert.Equal(1f, Clock.timeScale);

        using var slow = new RunFixture(obstacles: false, install: () => Settings.Set(Assists.GameSpeed, Assists.SlowerSpeed));
        start = slow.position.Z;
        slow.t.Seconds(2f);
        Assert.Equal(0.8f, (slow.position.Z - start) / full, 2);

        ScreenTaps.Press(slow.t, nameof(HudController.PauseCallBack));
        Assert.Equal(0f, Clock.timeScale);
        ScreenTaps.Press(slow.t, nameof(PauseMenuScript.ResumeCallBack));
        Assert.Equal(0.8f, Clock.timeScale);
        ScreenTaps.Press(slow.t, nameof(HudController.PauseCallBack));
        ScreenTaps.Press(slow.t, nameof(PauseMenuScript.HomeCallBack));
        Assert.Equal(1f, Clock.timeScale);
    }

    [Fact]
    public void An_assisted_run_is_marked_in_its_replay_plays_back_alike_and_is_never_the_best()
    {
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        using (var settings = new SettingsStore(dir.File(SettingsStore.FileName)))
        {
            settings.Set(Assists.ForgivingJumps, true);
            settings.Set(Assists.GameSpeed, Assists.SlowerSpeed);
        }
        using (var game = new Launch(dir.Path))
        {
            game.Frames(30);
            game.Press(nameof(MainMenuScreen.PlayButtonClicked));
            game.Until(() => game.screen == GameState.HUDController, 3f);
            for (int i = 0; i < 4; i++)
            {
                game.Frames(50);
                Input.BeginFrame();
                Input.KeyPressed(Key.Up);
                game.session.Frame();
                Input.KeyReleased(Key.Up);
                game.Frames(20);
                Input.BeginFrame();
                Input.KeyPressed(Key.Up); // in the air, a moment before landing
                game.session.Frame();
                Input.KeyReleased(Key.Up);
            }
            game.Until(() => game.screen == GameState.GameOver, 90f);
            game.Frames(8 * 60);
            Assert.Equal(0, game.stats.HighScore); // a first run with a score, yet no best
            Assert.False(GameOverPannel.Instance!.rateUsPopHighScore!.activeSelf);
        }

        var runs = Path.Combine(dir.Path, ReplaySaves.RunsFolderName);
        Assert.False(File.Exists(Path.Combine(runs, RunReplays.BestFile)));
        var replay = RecordedRuns.Load(Path.Combine(runs, RunReplays.LastFile));
        Assert.True(RunReplays.Assisted(replay));
        Assert.True(replay.score > 0);
        var played = RecordedRuns.Play(replay);
        Assert.True(played.matches, $"replayed {played.score} {played.coins} {played.steps}, recorded {replay.score} {replay.coins} {replay.frames}");
    }
}
