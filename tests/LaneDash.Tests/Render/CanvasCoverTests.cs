/*
 * Checks which canvas item CanvasCover.Find picks as the last one that hides the whole picture, so
 * that drawing can start there. Each case fills a draw list by hand and expects an index into it,
 * or -1 when nothing covers.
 */
namespace LaneDash.Tests.Render;

public class CanvasCoverTests
{
    // a landscape window's letterboxed picture, away from the window's corner
    static readonly RectF Picture = new(690, 0, 540, 960);

    /// <summary>
    /// The defaults meet the conditions for a cover, and most cases then spoil one of them. Picture
    /// is qualified because the simple name means the rectangle above here.
    /// </summary>
    static UiDraw Plain(RectF rect, byte alpha = 255) => new()
    {
        kind = UiDrawKind.Image, rect = rect, color = new Color(20, 30, 40, alpha), fill = 1f, picture = LaneDash.Engine.Picture.Solid,
    };

    /// <summary>
    /// Static fields initialise in textual order, so Picture has to stay above this line.
    /// </summary>
    static readonly UiDraw Whole = Plain(Picture);
    static readonly UiDraw Button = Plain(new RectF(800, 600, 200, 80));

    /// <summary>
    /// The numbers are the count of leading items drawn under the scene, then the expected index.
    /// With a count of 2, items 0 and 1 cannot be the answer, but a cover at index 2 can.
    /// </summary>
    public static TheoryData<string, UiDraw[], int, int> Cases => new()
    {
        { "a splash over the menu hides the menu", [Button, Whole, Button], 0, 1 },
        { "the later of two covers", [Whole, Button, Whole], 0, 2 },
        { "bigger than the picture still covers it", [Button, Plain(new RectF(0, -10, 1920, 1000))], 0, 1 },
        { "nothing covers", [Button, Button], 0, -1 },
        { "see-through", [Button, Plain(Picture, 254)], 0, -1 },
        { "rounded corners leave the corners showing", [Button, Whole with { cornerRadius = 24f }], 0, -1 },
        { "a bar part filled", [Button, Whole with { fill = 0.99f }], 0, -1 },
        { "an icon is drawn from shapes", [Button, Whole with { picture = new Picture(PictureKind.Icon, "coin") }], 0, -1 },
        { "a patterned texture", [Button, Whole with { picture = new Picture(PictureKind.Texture, texture: new Texture("t", new Color(1, 2, 3))) }], 0, -1 },
        { "a text box", [Button, Whole with { kind = UiDrawKind.Text, text = "Loading" }], 0, -1 },
        { "a pixel short of the right edge", [Button, Plain(Picture with { w = Picture.w - 1f })], 0, -1 },
        { "a pixel short of the top", [Button, Plain(Picture with { y = 1f })], 0, -1 },
        { "a canvas drawn under the scene hides none of it", [Button, Whole], 2, -1 },
        { "a card over a canvas drawn under the scene hides it all", [Whole, Button, Whole], 2, 2 },
        { "a cover under the scene does not count though one over it is a button", [Button, Whole, Button], 2, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drawing_starts_at_the_last_image_that_hides_the_whole_picture(string why, UiDraw[] canvas, int underScene, int expected)
    {
        var list = new DrawList { uiUnderSceneCount = underScene };
        foreach (var d in canvas) list.ui[list.uiCount++] = d;
        Assert.True(expected == CanvasCover.Find(list, Picture), why);
    }
}
