/*
 * Draws a slice of the canvas's item list in three steps: Draw asks Reach for each item's shading
 * and pixel bounds, passes both to CanvasOrder.Arrange, then paints the items in the resulting
 * order, choosing the shader before each. The scratch arrays are indexed by position within the
 * slice, while the list and the text slots use the item's full index. Reach must agree with the
 * painting methods: if one starts to paint further out, its margin there has to grow too, or
 * overlapping items may be ordered wrongly.
 */
using System.Numerics;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Replays the canvas: images (partly filled, rounded, pictured), texts and sliders, in runs of one shader
/// (<see cref="CanvasOrder"/>), so what lies over what is as the list has it.
/// </summary>
sealed class UiRenderer : IDisposable
{
    const int CornerSegments = 8, PieSegments = 48, PatternCells = 6;
    // the knob's radius, in the track's heights
    const float SliderKnob = 0.75f;

    readonly TextCache texts;
    readonly IconPainter icons;
    readonly CanvasShading shading = new();
    /// <summary>
    /// Set at the start of each Draw; Image cuts its own clip down to this and puts it back
    /// afterwards.
    /// </summary>
    PixelRect viewport;
    // the items of one draw, in the order they go on
    int[] order = [], waiting = [];
    bool[] placed = [];
    Shading[] shades = [];
    RectF[] bounds = [];

    public UiRenderer(Raylib_cs.Font font, Raylib_cs.Font tight)
    {
        texts = new TextCache(font, tight);
        // The icons get a text cache of their own, so their slots cannot collide with those the
        // canvas texts hold by item index. The shading is shared, so both switch the same shader
        // state.
        icons = new IconPainter(new TextCache(font, tight), shading);
    }

    /// <param name="from">the first item that can show; what comes before it is hidden under it</param>
    /// <param name="to">the item after the last to draw now</param>
    public void Draw(DrawList list, in PixelRect clip, int from, int to)
    {
        viewport = clip;
        var items = list.ui;
        // A range that ends at or before its start counts as empty, and then no item is touched.
        int n = Math.Max(0, to - from);
        if (order.Length < n) Grow(n);
        // The arrays may be longer than n and hold leftovers from a longer draw, so the first n
        // entries are refilled here and just those are passed on as spans.
        for (int i = 0; i < n; i++) shades[i] = Reach(from + i, items[from + i], out bounds[i]);
        int count = CanvasOrder.Arrange(bounds.AsSpan(0, n), shades.AsSpan(0, n), order, waiting, placed);
        for (int k = 0; k < count; k++)
        {
            // Entries of order count from the slice's start: with from at 10, an entry of 3 means
            // item 13 of the list but entry 3 of shades.
            int i = from + order[k];
            ref var d = ref items[i];
            if (shades[order[k]] == Shading.Plain) shading.Shapes();
            else shading.Textured();
            switch (d.kind)
            {
                case UiDrawKind.Image: Image(d); break;
                case UiDrawKind.Text: Text(i, d); break;
                case UiDrawKind.Slider: Slider(d); break;
                case UiDrawKind.Focus: Focus(d); break;
            }
        }
        // Leaves the textured shader on whatever the last item used, so the code that draws next
        // starts from a known state.
        shading.Textured();
    }

    /// <summary>
    /// At least doubles the room, so a slowly growing list seldom reallocates: from 100, a need for
    /// 101 gives 200. Old contents are dropped, which is fine only because Draw calls this before
    /// filling anything. All five arrays keep one length, so checking order's is enough.
    /// </summary>
    void Grow(int n)
    {
        n = Math.Max(n, order.Length * 2);
        order = new int[n];
        waiting = new int[n];
        placed = new bool[n];
        shades = new Shading[n];
        bounds = new RectF[n];
    }

    /// <summary>What an item draws through (nothing for one that shows nothing), and a rectangle holding every pixel it may touch.</summary>
    Shading Reach(int slot, in UiDraw d, out RectF reach)
    {
        var r = d.rect;
        reach = r;
        switch (d.kind)
        {
            case UiDrawKind.Image:
                if (d.fill <= 0f || d.color.a == 0) return Shading.None;
                // an icon's strokes may poke a little past its square
                reach = Grown(r, 0.1f * MathF.Min(r.w, r.h));
                return Shading.Plain;
            case UiDrawKind.Text:
                // Tested before measuring, so an empty, tiny or invisible text never reaches the
                // cache from here.
                if (!TextShows(d)) return Shading.None;
                // The same placement Text uses later, so the bounds follow what is really drawn. A
                // 40-pixel font gets a margin of 10, plus the 2 that Grown adds.
                var at = TextAt(slot, d, out var size);
                reach = Grown(new RectF(at.X, at.Y, size.X, size.Y), d.fontPixels * 0.25f);
                return Shading.Textured;
            case UiDrawKind.Slider:
                // The knob's centre runs to both ends of the track, so it sticks out sideways by
                // its whole radius: 15 pixels on a track 20 high. Above and below it passes the
                // track by only 5.
                reach = Grown(r, r.h * SliderKnob);
                return Shading.Plain;
            default:
                // The outer ring starts 2.5 line widths out and is one line thick, so four line
                // widths hold it.
                reach = Grown(r, 4f * FocusLine(d));
                return Shading.Plain;
        }
    }

    static RectF Grown(in RectF r, float by)
    {
        // and a pixel more for edges rounded either way
        by += 2f;
        return new RectF(r.x - by, r.y - by, r.w + 2f * by, r.h + 2f * by);
    }

    void Image(in UiDraw d)
    {
        var r = d.rect;
        if (d.fill < 1f && d.fillDirection == FillDirection.Radial)
        {
            // A pie from twelve o'clock, clockwise because y points down: a fill of 0.25 sweeps
            // from -90 to 0 degrees. It is plain colour, without picture or rounded corners; a
            // full radial image takes the ordinary path below.
            DrawCircleSector(r.center, MathF.Min(r.w, r.h) * 0.5f, -90f, -90f + 360f * d.fill, PieSegments, d.color.ToRaylib());
            return;
        }
        bool clipped = d.fill < 1f;
        if (clipped)
        {
            // The picture is drawn whole and cut by the scissor, so its corners and pattern don't
            // squash as it fills. Horizontal fills grow from the left, others from the bottom: a
            // height of 100 at 0.3 shows the lowest 30, starting 70 down.
            var part = d.fillDirection == FillDirection.Horizontal
                ? new RectF(r.x, r.y, r.w * d.fill, r.h)
                : new RectF(r.x, r.y + r.h * (1f - d.fill), r.w, r.h * d.fill);
            Clip(PixelRect.Of(part).Intersect(viewport));
        }
        Picture(d);
        if (clipped) Clip(viewport);
    }

    void Picture(in UiDraw d)
    {
        var picture = d.picture;
        switch (picture.kind)
        {
            case PictureKind.Icon:
                icons.Draw(picture.icon, d.rect, d.color);
                break;
            // A texture picture with no texture falls through to the plain rectangle.
            case PictureKind.Texture when picture.texture != null:
                Patterned(d, picture.texture);
                break;
            default:
                Rect(d.rect, d.cornerRadius, d.color);
                break;
        }
    }

    void Patterned(in UiDraw d, Texture texture)
    {
        var r = d.rect;
        var baseColor = texture.baseColor * d.color;
        var accent = texture.accentColor * d.color;
        switch (texture.pattern)
        {
            case TexturePattern.Glow:
                Rect(r, d.cornerRadius, baseColor.Scaled(1.3f));
                break;
            case TexturePattern.Stripes:
                Rect(r, d.cornerRadius, baseColor);
                // Accents every second cell: at a width of 600 the stripes start at 0, 200 and
                // 400, each 100 wide.
                for (int k = 0; k < PatternCells; k += 2)
                    DrawRectangleRec(new Rectangle(r.x + r.w * k / PatternCells, r.y, r.w / PatternCells, r.h), accent.ToRaylib());
                break;
            case TexturePattern.Checker:
                Rect(r, d.cornerRadius, baseColor);
                // Cells are square and sized by the longer side, so the last row or column may be
                // cut: 600 by 250 gives cells of 100 and a third row 50 high. An empty rectangle
                // ends the loops at once.
                float cell = MathF.Max(r.w, r.h) / PatternCells;
                for (int cx = 0; cx * cell < r.w; cx++)
                    for (int cy = 0; cy * cell < r.h; cy++)
                        if ((cx + cy) % 2 == 1)
                            DrawRectangleRec(new Rectangle(r.x + cx * cell, r.y + cy * cell,
                                MathF.Min(cell, r.w - cx * cell), MathF.Min(cell, r.h - cy * cell)), accent.ToRaylib());
                break;
            default:
                Rect(r, d.cornerRadius, baseColor);
                break;
        }
    }

    static bool TextShows(in UiDraw d) => (d.isNumber || !string.IsNullOrEmpty(d.text)) && d.fontPixels >= 1f && d.color.a != 0;

    Vector2 TextAt(int slot, in UiDraw d, out Vector2 size)
    {
        size = d.isNumber ? texts.MeasureNumber(slot, d.number, d.fontPixels) : texts.Measure(slot, d.text, d.fontPixels);
        var r = d.rect;
        float x = d.align switch
        {
            TextAlign.Left => r.x,
            TextAlign.Right => r.x + r.w - size.X,
            _ => r.x + (r.w - size.X) * 0.5f,
        };
        // on whole pixels the small font's one-pixel strokes stay sharp instead of smearing over two rows
        return new Vector2(MathF.Round(x), MathF.Round(r.y + (r.h - size.Y) * 0.5f));
    }

    void Text(int slot, in UiDraw d) => texts.Draw(slot, TextAt(slot, d, out _), d.color.ToRaylib());

    static void Slider(in UiDraw d)
    {
        var r = d.rect;
        float radius = r.h * 0.5f;
        Rect(r, radius, d.background);
        float filled = r.w * d.fill;
        // When the filled part is narrower than the track is high, Rect caps its roundness at 1,
        // so it stays a small pill.
        if (filled > 0f) Rect(new RectF(r.x, r.y, filled, r.h), radius, d.color);
        DrawCircleV(new Vector2(r.x + filled, r.y + radius), r.h * SliderKnob, Raylib_cs.Color.White);
    }

    /// <summary>A bright double ring just outside the control, readable on light and dark pictures alike.</summary>
    static void Focus(in UiDraw d)
    {
        float line = FocusLine(d);
        for (int ring = 0; ring < 2; ring++)
        {
            // The rings touch without overlapping: with a line of 4 they start 6 and 10 pixels
            // outside the control.
            float grow = line * (1.5f + ring);
            var r = new Rectangle(d.rect.x - grow, d.rect.y - grow, d.rect.w + 2f * grow, d.rect.h + 2f * grow);
            // Raylib takes roundness as a share of half the shorter side. Adding grow to the
            // corner radius keeps the ring parallel to the control's edge: radius 10, grow 6 and a
            // shorter side of 72 give 32 / 72, about 0.44.
            float roundness = MathF.Min(1f, 2f * (d.cornerRadius + grow) / MathF.Min(r.Width, r.Height));
            DrawRectangleRoundedLinesEx(r, roundness, CornerSegments, line, ring == 0 ? FocusInner : FocusOuter);
        }
    }

    // round a big control, such as a runner standing on the menu, as thin as round a button
    static float FocusLine(in UiDraw d) =>
        MathF.Max(2f, MathF.Min(MathF.Min(d.rect.w, d.rect.h) * 0.06f, 12f * LaneDash.Engine.Screen.uiScale));

    static readonly Raylib_cs.Color FocusInner = new(255, 214, 74, 255), FocusOuter = new(30, 40, 60, 200);

    static void Rect(in RectF r, float cornerRadius, Color color)
    {
        var rect = new Rectangle(r.x, r.y, r.w, r.h);
        float shorter = MathF.Min(r.w, r.h);
        // Turns a radius in pixels into Raylib's share: 20 on a 200 by 80 rectangle gives 0.5. The
        // test on the shorter side also keeps the division from meeting zero.
        if (cornerRadius > 0f && shorter > 0f)
            DrawRectangleRounded(rect, MathF.Min(1f, 2f * cornerRadius / shorter), CornerSegments, color.ToRaylib());
        else
            DrawRectangleRec(rect, color.ToRaylib());
    }

    static void Clip(in PixelRect r)
    {
        // Shapes already queued belong to the old clip, so they go out before the scissor changes.
        // A new scissor replaces the last one instead of nesting, which is why Image intersects
        // with the viewport itself.
        Batch.Flush();
        BeginScissorMode(r.x, r.y, r.w, r.h);
    }

    public void Dispose() => shading.Dispose();
}
