/*
 * Checks the splash picture over the main menu: how long it stays, which clock drives each part,
 * when it is skipped, and how it hands the canvas over to the camera. Tests build a MenuScene from
 * stored preferences, then move time with Seconds and Clock.timeScale. The stored Index and
 * Restart values decide whether the picture shows, so the last tests follow them through presses
 * and reloads.
 */
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Screens;

public class SplashTests
{
    /// <summary>
    /// Looked up on each use, so after a reload it gives the current instance and not one kept from
    /// before.
    /// </summary>
    static SplashScript Splash => SplashScript.instance!;

    [Fact]
    public void The_bar_fills_in_four_seconds_of_game_time_and_the_picture_goes_three_real_seconds_later()
    {
        using var s = new MenuScene(store => store.SetInt(StoredKeys.GDRPEnable, 1));
        Assert.True(Splash.SplashBG!.activeSelf);
        Assert.Equal(CanvasMode.Overlay, s.canvas.renderMode);
        Assert.DoesNotContain(nameof(MainMenuScreen.PlayButtonClicked), s.Controls()); // the picture takes every press

        // With game time stopped, two real seconds must leave the bar at its start.
        Clock.timeScale = 0f;
        s.t.Seconds(2f);
        Assert.True(Splash.slider!.value < 0.01f);
        Clock.timeScale = 1f;
        s.t.Seconds(3.9f);
        // 3.9 of 4 seconds is 0.975; the next 0.12 takes the total to 4.02, just past full.
        Assert.InRange(Splash.slider.value, 0.97f, 0.99f);
        s.t.Seconds(0.12f);
        Assert.Equal(1f, Splash.slider.value);

        Clock.timeScale = 0f; // the wait runs in real time
        s.t.Seconds(2.8f);
        // 2.8 seconds is short of the three-second wait and the further 0.3 makes 3.1, which is
        // past it.
        Assert.True(Splash.SplashBG.activeSelf);
        s.t.Seconds(0.3f);
        Assert.False(Splash.SplashBG.activeSelf);
        Assert.Equal(CanvasMode.ThroughCamera, s.canvas.renderMode);
        Clock.timeScale = 1f;
        s.t.Frames(1);
        Assert.Contains(nameof(MainMenuScreen.PlayButtonClicked), s.Controls());
    }

    [Fact]
    public void Consent_confirmed_after_the_splash_brings_the_canvas_through_the_camera_at_once()
    {
        using var s = new MenuScene();
        // Four seconds of filling and three of waiting make 7, so 7.2 is just past the end.
        s.t.Seconds(7.2f);
        Assert.False(Splash.SplashBG!.activeSelf);
        // Without stored consent the canvas stays an overlay even though the picture has gone.
        Assert.Equal(CanvasMode.Overlay, s.canvas.renderMode);
        s.Press("AcceptedButtonClicked");
        s.Press("OnOkButtonClicked");
        s.t.Frames(1);
        Assert.Equal(CanvasMode.ThroughCamera, s.canvas.renderMode);
    }

    /// <summary>
    /// Each case sets one of the two values, which shows that either is enough alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_stored_index_or_restart_skips_the_picture(int index, int restart)
    {
        using var s = new MenuScene(store =>
        {
            store.SetInt(StoredKeys.Index, index);
            store.SetInt(StoredKeys.Restart, restart);
        });
        Assert.False(Splash.SplashBG!.activeSelf);
        Assert.Contains("Your Index is: " + index, Log.Lines);
    }

    [Fact]
    public void The_menu_after_its_splash_allocates_nothing_per_frame()
    {
        using var s = new MenuScene(store => store.SetInt(StoredKeys.GDRPEnable, 1));
        s.t.Seconds(8f); // the bar fills in 4 s, the overlay goes 3 s later
        Assert.False(Splash.SplashBG!.activeSelf);
        s.t.Frames(5);
        // The counter covers this thread only, so the four seconds must run on it, and the test's
        // own stepping counts as well.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.t.Seconds(4f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Leaving_a_menu_that_was_on_screen_lets_the_splash_come_back()
    {
        using var s = new MenuScene(MenuScene.Returning);
        Assert.Equal(1, PrefStore.GetInt(StoredKeys.Index));
        s.Press(nameof(MainMenuScreen.PlayButtonClicked));
        Assert.Equal(0, PrefStore.GetInt(StoredKeys.Index));
    }

    [Fact]
    public void Home_after_play_again_shows_the_splash_though_the_menu_was_covered_in_its_first_frame()
    {
        bool launched = false; // the profile is the launch's, not every reload's
        using var s = new MenuScene(store =>
        {
            if (!launched) MenuScene.Returning(store);
            launched = true;
        });
        s.Press(nameof(MainMenuScreen.PlayButtonClicked));
        // play again from the game-over panel: the reloaded scene covers its menu with the run at once
        PrefStore.SetInt(StoredKeys.Restart, 1);
        // Set to 1 so that the 0 asserted below must have been written by the reloaded scene.
        PrefStore.SetInt(StoredKeys.Index, 1);
        RunEnd.MarkRestart();
        s.t.world.RequestReload();
        s.t.Frames(3);
        Assert.Equal(GameManager.GameState.HUDController, s.current);
        Assert.Equal(0, PrefStore.GetInt(StoredKeys.Index));

        // Index is already 0, so clearing Restart removes the last reason to skip the picture.
        PrefStore.SetInt(StoredKeys.Restart, 0); // home
        s.t.world.RequestReload();
        s.t.Frames(3);
        Assert.True(Splash.SplashBG!.activeSelf);
    }
}
