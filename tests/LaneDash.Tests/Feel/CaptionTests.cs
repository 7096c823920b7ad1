/*
 * Brings about each cue in a run and looks for its caption among the texts that would really be
 * drawn, rather than in the caption component alone. Each case plays twice: in a run with default
 * settings the caption must not appear, and in one with captions on it must appear and then go.
 * Cue changes the game's state and steps a frame, and TextsDrawn then builds a draw list from the
 * world.
 */
using LaneDash.Feel;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Tests.Feel;

/// <summary>The cues told by sound, written on screen when the player turns captions on.</summary>
public class CaptionTests
{
    public static TheoryData<string, string> Cues => new()
    {
        { "tier", "Faster!" },
        { "pick-up", "Magnet picked up" },
        { "running out", "Magnet running out" },
        { "grace over", "Grace over: obstacles count again" },
    };

    /// <summary>
    /// The last frame is shared by every cue: it gives the game a chance to notice the change
    /// before the picture is read.
    /// </summary>
    static void Cue(string cue, RunFixture f)
    {
        switch (cue)
        {
            case "tier":
                GamePlayGUI.instance!.speedCheck1 = true;
                break;
            case "pick-up":
                PlayerPowerManager.instance!.EnableMagnet();
                break;
            case "running out":
                PlayerPowerManager.instance!.EnableMagnet();
                f.Frames(1);
                // Half the ending share is surely below the threshold. The magnet has already had
                // a frame with its power on, so the fill drops during a running power.
                HudController.Instance!.fillBar[PlayerPowerManager.MagnetBar]!.fillAmount = Captions.EndingShare / 2f;
                break;
            default:
                // The cue lies in the change from off to on, so collisions must be off for a whole
                // frame first.
                f.runner.controller!.detectCollisions = false;
                f.Frames(1);
                f.runner.controller.detectCollisions = true;
                break;
        }
        f.Frames(1);
    }

    static List<string> TextsDrawn(RunFixture f)
    {
        var list = new DrawList();
        DrawListBuilder.Build(f.t.world, list);
        // uiCount tells how many entries of ui belong to this drawing.
        return list.ui.Take(list.uiCount).Where(d => d.kind == UiDrawKind.Text).Select(d => d.text).ToList();
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void Each_cue_is_written_on_screen_for_a_moment_with_captions_on_and_never_without(string cue, string caption)
    {
        // This run is disposed before the next begins, as both reach the game through static
        // instances.
        using (var plain = new RunFixture(obstacles: false))
        {
            Cue(cue, plain);
            Assert.DoesNotContain(caption, TextsDrawn(plain));
        }

        using var f = new RunFixture(obstacles: false, install: () => Settings.Set(PlayerSettings.Captions, true));
        Assert.Null(f.t.world.objects.Select(o => o.GetComponent<Captions>()).Single(c => c != null)!.shown); // the run's start says nothing
        Cue(cue, f);
        Assert.Contains(caption, TextsDrawn(f));
        // A tenth of a second past the showing time, so rounding in the frame steps cannot leave
        // the caption up.
        f.t.Seconds(Captions.ShowSeconds + 0.1f);
        Assert.DoesNotContain(caption, TextsDrawn(f));
    }
}
