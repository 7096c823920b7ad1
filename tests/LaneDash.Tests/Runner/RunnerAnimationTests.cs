/*
 * Checks picture and clip changes by moving game time on and looking at what is shown at chosen
 * moments. The flip book and clip changer tests build a bare object in a TestWorld and step it by
 * 10 ms, looking between two changes so that a frame more or less does not matter. The runner
 * tests use a whole RunFixture and set the runner's and the power manager's flags directly, which
 * puts it in a state without playing up to it.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Tests.Runner;

public class RunnerAnimationTests
{
    static readonly Picture[] Pages = [Picture.Icon("a"), Picture.Icon("b"), Picture.Icon("c")];

    /// <summary>
    /// The object is off while its parts are added and filled in, so the book first wakes with its
    /// pictures, speed and loop flag in place. Switching it on shows the first picture before a
    /// frame has run.
    /// </summary>
    static (SpriteAnimation book, UiImage image) FlipBook(bool loop)
    {
        var o = new GameObject("Book");
        o.SetActive(false);
        var image = o.AddComponent<UiImage>();
        var book = o.AddComponent<SpriteAnimation>();
        book.image = image;
        book.sprites.AddRange(Pages);
        book.animationSpeed = 0.1f;
        book.isLoop = loop;
        o.SetActive(true);
        return (book, image);
    }

    /// <summary>
    /// Rounds because a float division can land just under a whole number, and a plain cast would
    /// then lose a step: 0.15 s is 15 frames.
    /// </summary>
    static void Wait(TestWorld t, float seconds) => t.Frames((int)MathF.Round(seconds / 0.01f), 0.01f);

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_flip_book_shows_each_picture_for_its_time_and_stops_on_the_last_or_starts_again(bool loop, int pageAfterThree)
    {
        using var t = new TestWorld();
        var (book, image) = FlipBook(loop);
        Assert.Same(Pages[0], image.picture);
        // At 0.1 s a picture the changes fall at 0.1, 0.2 and 0.3 s, and the looks at 0.15, 0.25
        // and 0.35 s. The last look finds the looping book on page 0 again and the other still on
        // page 2.
        Wait(t, 0.15f);
        Assert.Same(Pages[1], image.picture);
        Wait(t, 0.1f);
        Assert.Same(Pages[2], image.picture);
        Wait(t, 0.1f);
        Assert.Same(Pages[pageAfterThree], image.picture);

        // The book that does not loop stands on its last page here, so switching it off and on is
        // what brings the first page back.
        book.gameObject.SetActive(false);
        book.gameObject.SetActive(true);
        Assert.Same(Pages[0], image.picture);
    }

    [Fact]
    public void A_flip_book_stands_still_while_game_time_is_stopped()
    {
        using var t = new TestWorld();
        var (_, image) = FlipBook(loop: true);
        Wait(t, 0.15f);
        Clock.timeScale = 0f;
        Wait(t, 1f);
        Assert.Same(Pages[1], image.picture);
        // The 0.05 s already spent on the second page still counts, so 0.1 s more is enough to
        // reach the third.
        Clock.timeScale = 1f;
        Wait(t, 0.1f);
        Assert.Same(Pages[2], image.picture);
    }

    [Fact]
    public void The_clip_changer_plays_one_of_its_clips_first_after_0_7_s_then_every_1_8_s()
    {
        using var t = new TestWorld();
        var o = new GameObject("Prop");
        var anim = o.AddComponent<ModelAnimation>();
        anim.AddClip(new AnimationClip("still", 1f, true, (_, _) => { }));
        anim.AddClip(new AnimationClip("wave", 1f, true, (_, _) => { }));
        anim.defaultClip = "still";
        o.AddComponent<AnimationChangerScript>().animNames = ["wave"];
        Wait(t, 0.65f);
        Assert.Equal("still", anim.currentClip);
        Wait(t, 0.1f);
        Assert.Equal("wave", anim.currentClip);
        // Now 2.55 s in, with the second play due at 0.7 + 1.8 = 2.5 s, so the clip is about 0.05
        // s old. Left to loop from 0.7 s, this one-second clip would stand near 0.85.
        Wait(t, 1.8f);
        Assert.InRange(anim.time, 0f, 0.06f); // played again from its start
    }

    public static TheoryData<string> NotSimplyRunning => ["in the air", "sliding", "flying", "dead", "on the unicorn"];

    [Theory]
    [MemberData(nameof(NotSimplyRunning))]
    public void The_run_variant_changes_only_while_the_runner_simply_runs(string when)
    {
        using var f = new RunFixture();
        f.runner.differenRunAnimations = [RunnerClips.RunLean];
        var anim = f.runner.playerFBX!.GetComponent<ModelAnimation>()!;
        var power = PlayerPowerManager.instance!;
        switch (when)
        {
            case "in the air": f.runner.hasJumpedFromGround = true; break;
            case "sliding": f.runner.isRolling = true; break;
            case "flying": power.isJetpackEnabled = true; break;
            case "dead": f.runner.isDieing = true; break;
            default: power.isUnicornRunPower = true; break;
        }
        Game.gameState = Game.GameState.Start; // hold the runner as it is
        f.t.Seconds(2.1f);
        Assert.Equal(RunnerClips.Run, anim.defaultClip);

        (f.runner.hasJumpedFromGround, f.runner.isRolling, f.runner.isDieing) = (false, false, false);
        (power.isJetpackEnabled, power.isUnicornRunPower) = (false, false);
        // With the flags down the variant comes within 2 s, so the longer wait before it was held
        // back by the flag and not by too little time.
        f.t.Seconds(2f);
        Assert.Equal((RunnerClips.RunLean, RunnerClips.RunLean), (anim.defaultClip, anim.currentClip));
    }

    [Fact]
    public void Returning_to_the_run_outside_a_run_ends_a_slides_protection_but_plays_nothing()
    {
        using var f = new RunFixture();
        f.runner.DownSwiped();
        Game.gameState = Game.GameState.GameOver;
        PlayerAnimationController.instance!.PlayRunAnimation();
        Assert.False(f.runner.isRolling);
        Assert.Equal(RunnerClips.Slide, f.runner.playerFBX!.GetComponent<ModelAnimation>()!.currentClip);
    }
}
