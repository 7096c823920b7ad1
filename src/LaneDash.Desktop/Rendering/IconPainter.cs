/*
 * Turns an icon name into a stack of flat shapes, laid out in the unit square that IconFrame
 * scales and centres in the given rectangle. Draw builds that frame and picks one recipe, and
 * later shapes cover earlier ones, so the order of calls within a recipe is part of the picture.
 * The fields serve just the icon that carries text, which goes through the shared TextCache and
 * switches the canvas shading; the other recipes rely on plain shading being set beforehand. Some
 * triangles run in the opposite winding to others, so backface culling has to be off while icons
 * are drawn.
 */
namespace LaneDash.Desktop.Rendering;

/// <summary>Icons drawn from shapes by name, so the game ships no image files; an unknown name is a neutral disc.</summary>
sealed class IconPainter
{
    /// <summary>
    /// Written as 0xRRGGBB and multiplied by the caller's tint in IconFrame, so a white tint shows
    /// them as they stand.
    /// </summary>
    const uint Gold = 0xF5C542, Amber = 0xE0A526, Pale = 0xFFE58A, Red = 0xD9413A, Silver = 0xDADFE5,
        Grey = 0x9AA4B0, Dark = 0x4A5260, Orange = 0xFF8A2B, Yellow = 0xFFD64A, Purple = 0x8E5BD9,
        White = 0xFFFFFF, Pink = 0xFF7EB6, Violet = 0x9B7BFF, Ink = 0x2B2B38, Neutral = 0x9E9E9E;

    const string DoubleLabel = "x2";
    readonly TextCache labels;
    readonly CanvasShading shading;

    /// <param name="shading">the canvas's, already on plain shapes when an icon starts</param>
    public IconPainter(TextCache labels, CanvasShading shading)
    {
        this.labels = labels;
        this.shading = shading;
    }

    /// <summary>
    /// Names match exactly, case included, and null takes the default branch like an unknown name.
    /// A 200 by 100 rectangle gives a centred square of 100, with the sides left empty.
    /// </summary>
    public void Draw(string? name, in RectF rect, Color tint)
    {
        var f = new IconFrame(rect, tint);
        switch (name)
        {
            case "coin": Coin(f); break;
            case "magnet": Magnet(f); break;
            case "jetpack": Jetpack(f); break;
            case "double": Double(f, tint); break;
            case "pause": f.Box(-0.14f, 0f, 0.16f, 0.6f, White); f.Box(0.14f, 0f, 0.16f, 0.6f, White); break;
            case "play": f.Tri(-0.2f, -0.3f, -0.2f, 0.3f, 0.32f, 0f, White); break;
            case "home": Home(f); break;
            case "restart": Restart(f); break;
            case "sound_on": Speaker(f); f.Ring(0.02f, 0f, 0.16f, 0.21f, -45f, 45f, White); f.Ring(0.02f, 0f, 0.28f, 0.33f, -45f, 45f, White); break;
            case "sound_off": Speaker(f); f.Line(0.12f, -0.14f, 0.4f, 0.14f, 0.07f, Red); f.Line(0.12f, 0.14f, 0.4f, -0.14f, 0.07f, Red); break;
            case "star": Star(f, 0.47f, 0.2f, Gold); break;
            case "heart": Heart(f); break;
            case "lock": Lock(f); break;
            case "arrow_left": Arrow(f, -1f); break;
            case "arrow_right": Arrow(f, 1f); break;
            case "close": f.Line(-0.3f, -0.3f, 0.3f, 0.3f, 0.14f, White); f.Line(-0.3f, 0.3f, 0.3f, -0.3f, 0.14f, White); break;
            case "cart": Cart(f); break;
            case "video": f.RoundBox(-0.08f, 0f, 0.56f, 0.44f, White); f.Tri(0.2f, 0f, 0.44f, -0.2f, 0.44f, 0.2f, White); break;
            case "settings": Gear(f); break;
            case "sliders": Sliders(f); break;
            case "unicorn": Unicorn(f); break;
            case "trophy": Trophy(f); break;
            default: f.Circle(0f, 0f, 0.42f, Neutral); break;
        }
    }

    static void Coin(in IconFrame f)
    {
        f.Circle(0f, 0f, 0.46f, Gold);
        f.Circle(0f, 0f, 0.35f, Amber);
        f.Box(0f, 0f, 0.1f, 0.4f, Pale);
    }

    /// <summary>
    /// The half ring is the lower bend, since angles from 0 to 180 run through the bottom with y
    /// down. The legs are as wide as the ring's band, 0.38 - 0.18 = 0.2, and centred on its middle
    /// at 0.28.
    /// </summary>
    static void Magnet(in IconFrame f)
    {
        f.Ring(0f, 0.05f, 0.18f, 0.38f, 0f, 180f, Red);
        f.Box(-0.28f, -0.075f, 0.2f, 0.26f, Red);
        f.Box(0.28f, -0.075f, 0.2f, 0.26f, Red);
        f.Box(-0.28f, -0.28f, 0.2f, 0.16f, Silver);
        f.Box(0.28f, -0.28f, 0.2f, 0.16f, Silver);
    }

    /// <summary>
    /// Flames come first: they start at y 0.22 while the tanks reach down to 0.25, so the tanks
    /// hide their flat tops.
    /// </summary>
    static void Jetpack(in IconFrame f)
    {
        f.Tri(-0.29f, 0.22f, -0.05f, 0.22f, -0.17f, 0.48f, Orange);
        f.Tri(0.05f, 0.22f, 0.29f, 0.22f, 0.17f, 0.48f, Orange);
        f.Tri(-0.23f, 0.22f, -0.11f, 0.22f, -0.17f, 0.38f, Yellow);
        f.Tri(0.11f, 0.22f, 0.23f, 0.22f, 0.17f, 0.38f, Yellow);
        f.RoundBox(-0.17f, -0.05f, 0.28f, 0.6f, Grey);
        f.RoundBox(0.17f, -0.05f, 0.28f, 0.6f, Grey);
        f.Box(0f, -0.12f, 0.12f, 0.3f, Dark);
    }

    /// <summary>
    /// The label is sized at half the icon's side. Draw is handed neither text nor size, just the
    /// same slot 0, so Measure has to come before it.
    /// </summary>
    void Double(in IconFrame f, Color tint)
    {
        f.Circle(0f, 0f, 0.46f, Purple);
        float px = f.pixels * 0.5f;
        var size = labels.Measure(0, DoubleLabel, px);
        // The disc above needs plain shading and the glyphs need their texture sampled, so the
        // switch belongs between them. Shading stays textured on return, and the caller must go
        // back to Shapes before the next plain item.
        shading.Textured();
        labels.Draw(0, f.P(0f, 0f) - size * 0.5f, tint.ToRaylib());
    }

    static void Home(in IconFrame f)
    {
        f.Tri(-0.42f, -0.02f, 0f, -0.4f, 0.42f, -0.02f, White);
        f.Box(0f, 0.19f, 0.56f, 0.42f, White);
        f.Box(0f, 0.27f, 0.16f, 0.26f, Dark);
    }

    static void Restart(in IconFrame f)
    {
        // Radius is the middle of the ring's band, 0.24 to 0.36, and End is the angle in radians
        // where the ring stops, so the head sits centred on that end.
        const float Radius = 0.3f, End = 300f * MathF.PI / 180f;
        f.Ring(0f, 0f, 0.24f, 0.36f, 20f, 300f, White);
        // At 300 degrees this is (0.5, -0.87), the outward direction; (-cy, cx) is the same turned
        // a quarter clockwise, which gives the tip its way forward.
        float cx = MathF.Cos(End), cy = MathF.Sin(End);
        float px = cx * Radius, py = cy * Radius;
        // head across the ring, pointing on along the turn
        f.Tri(px + cx * 0.15f, py + cy * 0.15f, px - cx * 0.15f, py - cy * 0.15f, px - cy * 0.18f, py + cx * 0.18f, White);
    }

    static void Speaker(in IconFrame f)
    {
        f.Tri(-0.34f, 0f, 0.02f, -0.32f, 0.02f, 0.32f, White);
        f.Box(-0.27f, 0f, 0.16f, 0.24f, White);
    }

    /// <summary>
    /// A fan of ten triangles from the centre, 36 degrees each, with rim points alternating between
    /// the two radii. Starting at -90 puts a point straight up: k = 0 runs from outer at -90 to
    /// inner at -54.
    /// </summary>
    static void Star(in IconFrame f, float outer, float inner, uint rgb)
    {
        for (int k = 0; k < 10; k++)
        {
            float a0 = (-90f + k * 36f) * MathF.PI / 180f, a1 = (-90f + (k + 1) * 36f) * MathF.PI / 180f;
            float r0 = k % 2 == 0 ? outer : inner, r1 = k % 2 == 0 ? inner : outer;
            f.Tri(0f, 0f, MathF.Cos(a0) * r0, MathF.Sin(a0) * r0, MathF.Cos(a1) * r1, MathF.Sin(a1) * r1, rgb);
        }
    }

    static void Heart(in IconFrame f)
    {
        f.Circle(-0.18f, -0.1f, 0.22f, Red);
        f.Circle(0.18f, -0.1f, 0.22f, Red);
        f.Tri(-0.39f, -0.02f, 0.39f, -0.02f, 0f, 0.4f, Red);
    }

    /// <summary>
    /// The legs continue the half ring's band, 0.24 - 0.15 = 0.09 wide, down to y 0.03. The body
    /// starts at -0.04 and is drawn later, so it covers their ends.
    /// </summary>
    static void Lock(in IconFrame f)
    {
        f.Ring(0f, -0.1f, 0.15f, 0.24f, 180f, 360f, Silver);
        f.Box(-0.195f, -0.04f, 0.09f, 0.14f, Silver);
        f.Box(0.195f, -0.04f, 0.09f, 0.14f, Silver);
        f.RoundBox(0f, 0.18f, 0.6f, 0.44f, Gold);
        f.Circle(0f, 0.14f, 0.06f, Ink);
        f.Box(0f, 0.22f, 0.04f, 0.12f, Ink);
    }

    /// <summary>
    /// Direction is 1 for right and -1 for left. Negating x mirrors the arrow and also reverses the
    /// head's winding.
    /// </summary>
    static void Arrow(in IconFrame f, float direction)
    {
        f.Box(-0.15f * direction, 0f, 0.4f, 0.16f, White);
        f.Tri(0f, -0.3f, 0f, 0.3f, 0.38f * direction, 0f, White);
    }

    /// <summary>
    /// The basket is a four-cornered shape split into two triangles along a shared diagonal; moving
    /// one of its corners means changing each triangle that uses it.
    /// </summary>
    static void Cart(in IconFrame f)
    {
        f.Tri(-0.34f, -0.2f, 0.38f, -0.2f, 0.28f, 0.12f, White);
        f.Tri(-0.34f, -0.2f, 0.28f, 0.12f, -0.26f, 0.12f, White);
        f.Line(-0.46f, -0.34f, -0.34f, -0.2f, 0.06f, White);
        f.Circle(-0.18f, 0.28f, 0.08f, White);
        f.Circle(0.2f, 0.28f, 0.08f, White);
    }

    // three tracks with their knobs at different places: the settings, told apart from the fold-out's gear
    static void Sliders(in IconFrame f)
    {
        ReadOnlySpan<float> knobs = [-0.16f, 0.18f, -0.02f];
        for (int k = 0; k < knobs.Length; k++)
        {
            // Counts upwards from the bottom track: y is 0.26, 0, then -0.26, so the first knob
            // belongs to the lowest.
            float y = 0.26f - 0.26f * k;
            f.Line(-0.34f, y, 0.34f, y, 0.06f, White);
            f.Circle(knobs[k], y, 0.1f, Gold);
        }
    }

    static void Gear(in IconFrame f)
    {
        // Each bar passes through the centre and makes two teeth, so four bars at 45 degree steps
        // give eight. They reach 0.46 and stick out 0.12 beyond the disc.
        for (int k = 0; k < 4; k++) f.Spoke(0.16f, 0.92f, k * 45f, Grey);
        f.Circle(0f, 0f, 0.34f, Grey);
        f.Circle(0f, 0f, 0.14f, Ink);
    }

    /// <summary>
    /// The mane goes under the head, and the eye comes after the head that would otherwise cover
    /// it.
    /// </summary>
    static void Unicorn(in IconFrame f)
    {
        f.Circle(-0.26f, 0f, 0.14f, Pink);
        f.Circle(-0.3f, 0.18f, 0.12f, Violet);
        f.Circle(-0.2f, -0.16f, 0.12f, Pink);
        f.Tri(-0.14f, -0.18f, -0.02f, -0.2f, -0.12f, -0.38f, White);
        f.Circle(0f, 0.08f, 0.3f, White);
        f.Circle(0.18f, 0.22f, 0.18f, White);
        f.Tri(-0.02f, -0.2f, 0.1f, -0.2f, 0.08f, -0.5f, Gold);
        f.Circle(0.08f, 0.02f, 0.045f, Ink);
    }

    /// <summary>
    /// The handles are half rings opening towards the cup. The bowl is the lower half of a disc
    /// whose diameter, 0.5, matches the rim's width.
    /// </summary>
    static void Trophy(in IconFrame f)
    {
        f.Ring(-0.26f, -0.12f, 0.06f, 0.11f, 90f, 270f, Gold);
        f.Ring(0.26f, -0.12f, 0.06f, 0.11f, -90f, 90f, Gold);
        f.Box(0f, -0.22f, 0.5f, 0.14f, Gold);
        f.Pie(0f, -0.15f, 0.25f, 0f, 180f, Gold);
        f.Box(0f, 0.17f, 0.1f, 0.16f, Amber);
        f.Box(0f, 0.3f, 0.36f, 0.1f, Gold);
    }
}
