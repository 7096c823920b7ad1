/*
 * Opens the main menu's fold-out at two window sizes, with and without a kept best run, and checks
 * that each expected button lies inside the picture, is covered by nothing drawn after it and
 * takes a press at five points. A temporary folder is seeded through the preference store, played
 * in by one launch when a best run is wanted, then opened by the launch under test. Each user of
 * the folder is disposed before the next opens it, and the slide has to end before rectangles are
 * read.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Screens;

/// <summary>The main menu's fold-out, opened as a new player finds it after the splash, with the menu drawn through the camera,
/// and the menu's own buttons down the right that stay beside it.</summary>
public class FoldOutTests
{
    /// <summary>
    /// Matched against the names of the objects that own the drawn images. The best-run button is
    /// left out because it is expected only with a kept replay; the test appends it for those rows.
    /// </summary>
    static readonly string[] Items =
    [
        nameof(MainMenuScreen.StoreCallBack), nameof(MainMenuScreen.CharacterSelectCallBack), nameof(MainMenuScreen.LikeBtnCallBack),
        nameof(MainMenuScreen.MoreGamesBtnCallBack), nameof(ConsentUi.OpenScreen), nameof(MainMenuScreen.OnWithdrawButtonClicked),
        nameof(MainMenuScreen.DailyRunClicked), nameof(MainMenuScreen.OpenBestRuns), nameof(MainMenuScreen.OpenSettings),
    ];

    /// <summary>
    /// Puts Index and Restart back to 0, which also undoes what a restart leaves behind, so this
    /// can run again on a folder that was already played in.
    /// </summary>
    static void NewPlayer(string dataDir)
    {
        using var store = new PreferenceStore(Path.Combine(dataDir, PreferenceStore.FileName));
        store.SetInt(StoredKeys.GDRPEnable, 1);
        store.SetInt(StoredKeys.Index, 0);
        store.SetInt(StoredKeys.Restart, 0);
        store.Flush();
    }

    /// <summary>A run that beats the best, left by the pause's restart: the best run's replay is kept.</summary>
    static void KeepABestRun(string dataDir)
    {
        // Disposed when this method returns, so the launch under test is the only one on the
        // folder.
        using var game = new Launch(dataDir);
        game.Frames(2);
        game.Until(() => game.Shows(nameof(MainMenuScreen.PlayButtonClicked)), 10f);
        game.Press(nameof(MainMenuScreen.PlayButtonClicked));
        game.Frames(120);
        game.Press(nameof(HudController.PauseCallBack));
        game.Press(nameof(PauseMenuScript.ReStart));
        game.Frames(2);
    }

    /// <summary>
    /// Both windows have the same 9:16 shape, so the rows differ in scale and in whether the extra
    /// button is there.
    /// </summary>
    public static TheoryData<string, bool> Menus => new()
    {
        { "540x960", false }, { "540x960", true }, { "360x640", false }, { "360x640", true },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void Every_item_is_fully_visible_and_pressable_all_over(string window, bool bestRun)
    {
        using var dir = new TempDirectory();
        NewPlayer(dir.Path);
        if (bestRun) KeepABestRun(dir.Path);
        NewPlayer(dir.Path); // the restart would skip the splash
        using var game = new Launch(dir.Path, window: window);
        game.Frames(2);
        game.Until(() => game.Shows(nameof(MainMenuScreen.MenuBtnCallBack)), 10f);
        Assert.Equal(CanvasMode.ThroughCamera, GamePlayManager.Instance!.mainCanvas!.GetComponent<Canvas>()!.renderMode);
        game.Press(nameof(MainMenuScreen.MenuBtnCallBack));
        game.Frames(60); // the buttons slide out

        // Later entries are painted over earlier ones, so for each button only the entries after
        // its own can cover it.
        var list = game.session.BuildDrawList(new DrawList());
        string[] items = bestRun ? [.. Items, nameof(MainMenuScreen.WatchBestRun)] : Items;
        Assert.Equal(bestRun, MainMenuScreen.HasBestRun);
        foreach (var name in items)
        {
            // The search stops at uiCount, the number of entries filled for this frame, not at the
            // array's length.
            int at = Array.FindIndex(list.ui, 0, list.uiCount, d => d.kind == UiDrawKind.Image && d.owner.name == name);
            Assert.True(at >= 0, $"{name} is not drawn");
            var rect = list.ui[at].rect;
            Assert.True(Inside(rect, Screen.viewport), $"{name} at {rect} runs off the picture");
            for (int i = at + 1; i < list.uiCount; i++)
            {
                // A focus mark, a fully transparent entry and the button's own children, such as
                // its label, do not count as covering it.
                ref var d = ref list.ui[i];
                if (d.kind != UiDrawKind.Focus && d.color.a > 0 && !Within(d.owner, list.ui[at].owner) && PictureShapes.Overlap(d.rect, rect))
                    Assert.Fail($"{name} at {rect} lies under {d.owner.name} at {d.rect}");
            }
            // Entries before uiUnderSceneCount are painted beneath the 3D scene, so a button among
            // them can also be hidden by a shape that is not in the UI list.
            if (at < list.uiUnderSceneCount)
                foreach (var shape in PictureShapes.Outlines(list))
                    Assert.False(PictureShapes.Overlap(shape, rect), $"{name} at {rect} lies under a 3D shape at {shape}");
            foreach (var point in Spread(rect))
                Assert.True(PressedOn(game, point) == name, $"{name}: a press at {point} lands on {PressedOn(game, point)}");
        }
    }

    /// <summary>
    /// Touching the border still counts as inside: a button from x 0 to 540 fits a picture 540
    /// wide.
    /// </summary>
    static bool Inside(in RectF r, in RectF picture) =>
        r.x >= picture.x && r.y >= picture.y && r.x + r.w <= picture.x + picture.w && r.y + r.h <= picture.y + picture.h;

    /// <summary>
    /// Climbs from the object through its parents; the item counts as within itself, and a null
    /// object is within nothing.
    /// </summary>
    static bool Within(GameObject? o, GameObject item)
    {
        for (; o != null; o = o.parent)
            if (o == item) return true;
        return false;
    }

    /// <summary>The centre and points near the four corners, inside the rounding of the corners.</summary>
    static IEnumerable<Vector2> Spread(RectF r)
    {
        yield return r.center;
        // Offsets from the centre: a 100 by 50 button is tried 40 to each side and 15 up and down,
        // so 10 in from the sides and 10 from the top and bottom.
        float dx = r.w * 0.4f, dy = r.h * 0.3f;
        foreach (var (sx, sy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            yield return r.center + new Vector2(sx * dx, sy * dy);
    }

    /// <summary>The control a finger going down there would press; the finger is lifted elsewhere, so nothing is pressed.</summary>
    static string? PressedOn(Launch game, Vector2 window)
    {
        Input.BeginFrame();
        Input.PointerPressed(Screen.WindowToPointer(window));
        game.session.Frame();
        // Read before the release frame, while the finger is still held down.
        var owner = game.session.world.ui.pressedOn;
        Input.BeginFrame();
        Input.PointerReleased(Screen.WindowToPointer(new Vector2(-10f, -10f)));
        game.session.Frame();
        // The press may land on a label or picture inside a button, so this climbs to the nearest
        // object holding a UiButton; null means no button was hit.
        for (; owner != null; owner = owner.parent)
            if (owner.GetComponent<UiButton>() != null) return owner.name;
        return null;
    }
}
