using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Screens;

public class HudPlacementTests
{
    static HudController Hud => HudController.Instance!;

    /// <summary>The runner's box on the window as the frame's picture shows it.</summary>
    static RectF RunnerOnScreen(RunScreens s)
    {
        Assert.True(new ViewFit(Camera.main!.drawnView, ViewFit.PictureAspect).LayoutRect(s.run.runner.controller!.worldBounds, out var r));
        return Screen.ReferenceToWindow(r);
    }

    /// <summary>Where each of the objects drew its own card this frame.</summary>
    static List<(string name, RectF rect)> Drawn(DrawList list, GameObject[] cards)
    {
        var drawn = new List<(string, RectF)>();
        for (int i = 0; i < list.uiCount; i++)
            if (list.ui[i].kind == UiDrawKind.Image && Array.IndexOf(cards, list.ui[i].owner) >= 0)
                drawn.Add((list.ui[i].owner.name, list.ui[i].rect));
        return drawn;
    }

    // a jump from each lane: the landing drops the runner's box to the bottom of the picture while the camera
    // still lags above, and a lane to the right brings it under the unicorn's card
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void On_a_first_run_banners_the_hint_and_the_card_keep_off_the_runner_and_each_other_over_a_jumps_landing(int lane)
    {
        using var s = new RunScreens();
        var body = s.run.runner.controller!;
        if (lane > 0) s.run.runner.RightSwiped();
        if (lane < 0) s.run.runner.LeftSwiped();
        s.t.Frames(15);
        GameObject[] cards = [Hud.highScoreText!, Hud.speedUpText!, Hud.magnetText!, Hud.text2x!, Hud.doubleTapSpriteAnim!,
            Hud.doubleTapGamePlayIcon!, Hud.unicornIcon!];
        GameObject[] firstRun = [Hud.highScoreText!, Hud.doubleTapGamePlayIcon!, Hud.unicornIcon!];
        var list = new DrawList();
        bool airborne = false, landedWithAllUp = false;
        s.run.runner.UpSwiped();
        for (int frame = 0; frame < 75; frame++)
        {
            s.t.Frames(1);
            DrawListBuilder.Build(s.t.world, list);
            var runner = RunnerOnScreen(s);
            var drawn = Drawn(list, cards);
            foreach (var (name, rect) in drawn)
                Assert.False(RunnerClearColumn.Overlap(rect, runner), $"{name} over the runner {frame} frames after the jump");
            for (int a = 0; a < drawn.Count; a++)
                for (int b = a + 1; b < drawn.Count; b++)
                    Assert.False(RunnerClearColumn.Overlap(drawn[a].rect, drawn[b].rect), $"{drawn[a].name} over {drawn[b].name}");
            if (!body.isGrounded) airborne = true;
            else if (airborne)
            {
                airborne = false;
                landedWithAllUp |= firstRun.All(c => drawn.Any(d => d.name == c.name));
            }
        }
        Assert.True(landedWithAllUp, "the jump landed while the new best, the hint and the card were all up");
        Assert.Equal(Game.GameState.Playing, Game.gameState);
    }
}
