/*
 * Compares what is drawn with what the rules hold while a screen opens or a run begins. Popups are
 * read from a built draw list, once on the first frame and again after ScreenTransitions.Seconds.
 * The run's opening is read from camera.drawnView, while camera.view must stay where the rules
 * expect it. Turning transitions off or choosing reduced motion must make the first picture equal
 * to the last.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Feel;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Feel;

public class TransitionTests
{
    /// <summary>What the pause popup drew this frame, the widest first: its panel.</summary>
    static List<UiDraw> PauseDrawn(RunScreens s)
    {
        var root = MenuManager.Instance!.ShownMenuForState(GameState.PAUSEMENU)!.gameObject;
        var list = new DrawList();
        DrawListBuilder.Build(s.t.world, list);
        var drawn = new List<UiDraw>();
        // Climbs from the owner of a draw through its parents and keeps the draw if the popup's
        // root is met on the way. The break ends the climb there, so a draw is added once.
        for (int i = 0; i < list.uiCount; i++)
            for (var o = list.ui[i].owner; o != null; o = o.parent)
                if (o == root)
                {
                    drawn.Add(list.ui[i]);
                    break;
                }
        return drawn.OrderByDescending(d => d.rect.w).ToList();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_popup_grows_and_fades_in_as_drawn_while_the_pause_itself_comes_at_once(bool on)
    {
        using var s = new RunScreens();
        ScreenTransitions.on = on; // as a player's settings set it after the launch
        s.Press(nameof(HudController.PauseCallBack));
        s.t.Frames(1);
        Assert.Equal((GameState.PAUSEMENU, 0f), (s.current, Clock.timeScale));
        var first = PauseDrawn(s);
        // The time scale is 0 by now, so the popup has to finish growing on time that the pause
        // does not stop.
        s.t.Seconds(ScreenTransitions.Seconds);
        var plain = PauseDrawn(s);
        Assert.Equal(plain.Count, first.Count);
        var (a, b) = (first[0], plain[0]);
        if (!on)
        {
            Assert.Equal((b.rect, b.color), (a.rect, a.color));
            return;
        }
        // A panel that ends 600 wide must be between 510 and 570 wide on its first frame, and grow
        // about its own centre rather than from an edge.
        Assert.InRange(a.rect.w / b.rect.w, 0.85f, 0.95f);
        Assert.Equal(b.rect.center.X, a.rect.center.X, 1);
        Assert.True(a.color.a < b.color.a / 2, $"drawn at alpha {a.color.a} of {b.color.a} on its first frame");
    }

    [Fact]
    public void A_run_begun_from_the_menu_is_first_seen_from_the_menus_close_up_then_from_the_camera_the_rules_read()
    {
        using var t = new TestWorld(PlayScene.Build);
        t.Frames(1);
        var camera = Camera.main!;
        // Taken before the run starts, so that the later comparison shows the camera the rules
        // read was not moved by the intro.
        var rulesEye = camera.transform.position;
        GamePlayManager.StartRunSequence();
        t.Frames(1);
        Assert.Equal(GameState.HUDController, GameManager.Instance!.currentState);
        Assert.Equal(rulesEye, camera.view.position);
        var picture = camera.drawnView;
        var eye = camera.transform;
        var runner = PlayerScript.instance!.transform.position - picture.position;
        // Turns the offset from the drawn eye to the runner into the camera's own axes (right, up,
        // forward), since CameraStage.StandsAt is compared in those terms and not as a world
        // position.
        var seen = new Vector3(Vector3.Dot(runner, eye.right), Vector3.Dot(runner, eye.up), Vector3.Dot(runner, eye.forward));
        // where the menu's model stood, less the first step of the way back
        Assert.True(Vector3.Distance(seen, CameraStage.StandsAt) < 1f, $"the runner first seen at {seen}");
        t.Seconds(RunIntroMove.Seconds);
        Assert.Equal(camera.view.position, camera.drawnView.position);
    }

    [Fact]
    public void Reduced_motion_cuts_straight_to_the_run_and_to_each_screen()
    {
        using var s = new RunScreens();
        // Set once the screens are already built, so the pause popup must follow the setting as it
        // stands when it opens.
        Settings.Set(PlayerSettings.ReducedMotion, true);
        s.Press(nameof(HudController.PauseCallBack));
        s.t.Frames(1);
        var first = PauseDrawn(s);
        s.t.Seconds(ScreenTransitions.Seconds);
        Assert.Equal((PauseDrawn(s)[0].rect, PauseDrawn(s)[0].color), (first[0].rect, first[0].color));

        using var t = new TestWorld(PlayScene.Build);
        Settings.Set(PlayerSettings.ReducedMotion, true);
        t.Frames(1);
        GamePlayManager.StartRunSequence();
        t.Frames(1);
        Assert.Equal(Camera.main!.view.position, Camera.main.drawnView.position);
    }
}
