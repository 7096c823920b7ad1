/*
 * Plays named gallery shots headless and checks the draw list they end on: where controls, cards
 * and banners stand, and which colours, numbers and pictures they carry. A Shot plays its gallery
 * entry to the end and captures the list once. A test that changes the game afterwards must run a
 * frame and call Draw again, because the queries read only the last captured list.
 */
using LaneDash.Content;
using LaneDash.Content.Gallery;
using LaneDash.Screens;

namespace LaneDash.Tests.Screens;

/// <summary>How the shipped screens come out on a 540 x 960 window, at the gallery's own moments.</summary>
public class ScreenLookTests
{
    sealed class Shot : IDisposable
    {
        readonly TempDirectory dir = new();
        public readonly ShotPlayer player;
        public DrawList list = null!;

        public Shot(string name)
        {
            Assert.True(LaunchOptions.TryParse(["--headless"], out var launch, out var error), error);
            // Single throws when the gallery has no shot of this name or more than one, so a
            // renamed shot fails here and not in a later check.
            player = new ShotPlayer(GalleryShots.All.Single(s => s.name == name), launch, dir.File(name));
            Assert.Null(player.Play());
            Draw();
        }

        public void Draw() => list = player.session.BuildDrawList();

        /// <summary>
        /// Only the first uiCount entries belong to the current list, so whatever lies beyond them
        /// is left out. The query is lazy and reads the list field when enumerated, so it follows
        /// the latest Draw.
        /// </summary>
        public IEnumerable<UiDraw> Drawn => list.ui.Take(list.uiCount);

        /// <summary>
        /// The first image drawn for an owner of that name; it throws when there is none. Text is
        /// passed over, so a label cannot stand in for its card.
        /// </summary>
        public RectF Rect(string owner) => Drawn.First(d => d.kind == UiDrawKind.Image && d.owner.name == owner).rect;

        public bool Shows(string owner) => Drawn.Any(d => d.owner.name == owner);

        public void Dispose()
        {
            // The player goes first, as it was given a path inside the directory that is deleted
            // next.
            player.Dispose();
            dir.Dispose();
        }
    }

    /// <summary>
    /// Strict comparisons, so rectangles that merely touch do not overlap: one spanning 0 to 10 and
    /// another starting at 10 give false.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h;
    /// <summary>
    /// Shared edges count as inside, so a card exactly as large as the popup is still covered.
    /// </summary>
    static bool Inside(RectF inner, RectF outer) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.x + inner.w <= outer.x + outer.w && inner.y + inner.h <= outer.y + outer.h;

    [Fact]
    public void The_double_tap_popups_buy_control_stands_in_the_middle_of_its_card()
    {
        using var s = new Shot("double-tap-power-offer");
        var buy = s.Drawn.First(d => d.owner.name == nameof(DoubleTapPowerController.DoubleTapBuyerCallBack));
        // The card is found as the parent of the buy control, so the check holds whatever the card
        // is called.
        var card = s.Drawn.First(d => d.owner == buy.owner.parent).rect;
        Assert.Equal(card.center.X, buy.rect.center.X, 1f);
    }

    [Fact]
    public void The_menu_button_stays_clear_of_the_title_banner()
    {
        using var s = new Shot("main-menu");
        Assert.False(Overlap(s.Rect(nameof(MainMenuScreen.MenuBtnCallBack)), s.Rect("Banner")));
    }

    [Fact]
    public void The_pause_popup_covers_the_run_cards_showing_under_it()
    {
        using var s = new Shot("pause-popup");
        // Several draws may have an owner called Panel; the last one in the list is taken as the
        // popup.
        var popup = s.Drawn.Last(d => d.owner.name == "Panel").rect;
        foreach (var card in new[] { "Double Tap Hint", "Unicorn Icon" })
        {
            // Checked first, so a card missing from the shot fails with its name and not with an
            // exception from Rect.
            Assert.True(s.Shows(card), $"no {card} in the shot");
            Assert.True(Inside(s.Rect(card), popup), $"the {card} pokes out from under the pause popup");
        }
    }

    [Fact]
    public void The_coin_revive_looks_unaffordable_with_too_few_coins_and_ready_with_enough()
    {
        using var s = new Shot("game-over-revive-offer");
        Color Fill() => s.Drawn.First(d => d.owner.name == nameof(GameOverPannel.SaveCallBack)).color;
        Assert.Equal(PriceLook.Unaffordable.fill, Fill());

        LaneDash.Flow.GameManager.Instance!.gameStats!.CoinsCount = 10000;
        // The new coin count reaches the list only after a frame has updated the screen and Draw
        // has captured it again.
        s.player.Frame();
        s.Draw();
        Assert.Equal(ScreenPalette.Primary.fill, Fill());
    }

    /// <summary>
    /// The first three rows step over the price by a single coin, such as 1999 and 2000, so a
    /// comparison that is off by one fails. The last row tries only an empty purse and 200.
    /// </summary>
    [Theory]
    [InlineData("character-selection-2", Character_Selection.Play, 1999, 2000)]
    [InlineData("character-selection-3", Character_Selection.Play, 4999, 5000)]
    [InlineData("store", nameof(_StoreManagers.BuyMagnet), 399, 400)]
    [InlineData("store", nameof(_StoreManagers.BuyDoubleCoins), 0, 200)]
    public void A_control_that_spends_coins_looks_ready_only_with_enough_of_them(string shot, string control, int tooFew, int enough)
    {
        using var s = new Shot(shot);
        Color FillWith(int coins)
        {
            LaneDash.Flow.GameManager.Instance!.gameStats!.CoinsCount = coins;
            s.player.Frame();
            s.Draw();
            return s.Drawn.First(d => d.owner.name == control).color;
        }
        Assert.Equal(PriceLook.Unaffordable.fill, FillWith(tooFew));
        Assert.Equal(ScreenPalette.Primary.fill, FillWith(enough));
    }

    [Fact]
    public void The_new_best_prompt_shows_the_score()
    {
        using var s = new Shot("new-best-prompt");
        int score = GamePlayGUI.instance!.score;
        // A score of 0 would let an unset number on the prompt pass the next check.
        Assert.True(score > 0);
        // The number must sit two levels below the prompt's object, so the same score drawn
        // elsewhere on the screen does not count.
        Assert.Contains(s.Drawn, d => d.kind == UiDrawKind.Text && d.isNumber && d.number == score
                                      && d.owner.transform.parent?.parent?.gameObject.name == "Rate Us High Score");
    }

    [Theory]
    [InlineData("character-selection-1", false)]
    [InlineData("character-selection-2", true)]
    public void A_runner_still_to_buy_shows_a_lock(string shot, bool locked)
    {
        using var s = new Shot(shot);
        Assert.Equal(locked, s.Drawn.Any(d => d.picture == Picture.Icon("lock")));
    }

    /// <summary>How far down the window a point of the world shows, by the list's own camera.</summary>
    static float WindowY(DrawList list, System.Numerics.Vector3 world)
    {
        var c = list.camera;
        // The part of up that lies along the view direction is taken out, so a tilted camera still
        // measures height at a right angle to its view.
        var up = System.Numerics.Vector3.Normalize(c.up - c.forward * System.Numerics.Vector3.Dot(c.up, c.forward));
        var d = world - c.position;
        // Height over depth, both measured from the camera. The point must lie in front of it,
        // since a depth of zero or less gives no usable slope.
        float slope = System.Numerics.Vector3.Dot(d, up) / System.Numerics.Vector3.Dot(d, c.forward);
        // The field of view is a full angle in degrees, so dividing by 360 yields half of it in
        // radians: 60 degrees gives the tangent of 30, about 0.577. The result is 1 at the top
        // edge and -1 at the bottom.
        float ndc = slope / MathF.Tan(c.fieldOfView * MathF.PI / 360f);
        // Turned over because window y grows downward: in a viewport 960 high starting at 0, 1
        // maps to 0, 0 to 480 and -1 to 960.
        return Screen.viewport.y + (1f - ndc) * 0.5f * Screen.viewport.h;
    }

    /// <summary>
    /// A null bar or banner skips that half of the test for shots that show only the other.
    /// </summary>
    [Theory]
    [InlineData("power-magnet", "magnet Bar", "Magnet Text")]
    [InlineData("power-double-coins", "double Bar", "Double Coins Text")]
    [InlineData("power-jetpack", "jetpack Bar", null)]
    [InlineData("double-tap-power-runner-1", "Unicorn Bar", null)]
    [InlineData("tutorial-hint", null, "Lane Hint")]
    public void A_powers_bar_sits_first_under_the_coins_and_banners_and_hints_below_the_runner(string shot, string? bar, string? banner)
    {
        using var s = new Shot(shot);
        if (bar != null)
        {
            var coins = s.Rect("Coin Card");
            Assert.InRange(s.Rect(bar).y - (coins.y + coins.h), 0f, 20f);
        }
        if (banner == null) return;

        var runner = LaneDash.Runner.PlayerScript.instance!.transform.position;
        // A point 150 units further along the track stands in for the horizon.
        float feet = WindowY(s.list, runner), horizon = WindowY(s.list, runner + new System.Numerics.Vector3(0f, 0f, 150f));
        var b = s.Rect(banner);
        Assert.True(b.y > feet, $"the banner at {b.y} covers the runner, whose feet are at {feet}");
        Assert.True(b.y > horizon, "the banner covers the horizon");
    }
}
