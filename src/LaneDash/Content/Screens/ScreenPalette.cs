/*
 * Gathers the colours that the screen factories share, as single colours for panels, text and
 * icons and as fill and caption pairs for buttons.
 */
namespace LaneDash.Content;

/// <summary>Fill and caption colours of a control.</summary>
public readonly record struct ButtonStyle(Color fill, Color caption);

/// <summary>Colours of the screens, chosen to read well over the sky-blue scene.</summary>
public static class ScreenPalette
{
    /// <summary>
    /// Has to stay above Primary: static fields are initialised from the top down, and Primary
    /// copies Ink while it is being set up.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x17233B);
    public static readonly Color Panel = Color.Hex(0x1B2A47);
    /// <summary>
    /// Same base colour as Track, but more see-through, 150 against 200.
    /// </summary>
    public static readonly Color Dim = Color.Hex(0x0B1220, 150);
    public static readonly Color Title = Color.White;
    public static readonly Color Note = Color.Hex(0xC9DDF2);
    public static readonly Color Gold = Color.Hex(0xFFC23C);
    public static readonly Color Magnet = Color.Hex(0xFF5A6E);
    public static readonly Color Flight = Color.Hex(0x4FC3F7);
    public static readonly Color Unicorn = Color.Hex(0xD58CFF);
    public static readonly Color Track = Color.Hex(0x0B1220, 200);
    public static readonly Color Alert = Color.Hex(0xE4572E);

    public static readonly ButtonStyle Primary = new(Color.Hex(0xFFB627), Ink);
    public static readonly ButtonStyle Secondary = new(Color.Hex(0x1E9C8E), Color.White);
    /// <summary>
    /// The fill repeats Alert's value instead of reading it, so changing one leaves the other.
    /// </summary>
    public static readonly ButtonStyle Danger = new(Color.Hex(0xE4572E), Color.White);
    public static readonly ButtonStyle Quiet = new(Color.Hex(0x2C3E63), Color.White);
}
