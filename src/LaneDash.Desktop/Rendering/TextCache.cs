using System.Globalization;
using System.Numerics;
using System.Text;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// NUL-terminated UTF-8 and measured size of what each slot drew last. Text is re-encoded only when its
/// string reference changes, into the slot's own buffer, and numbers are formatted in place, so frames allocate nothing.
/// </summary>
sealed class TextCache
{
    // the longest int with its sign, and the NUL
    const int NumberBytes = 12;

    struct Entry
    {
        public string? text;
        public bool isNumber;
        public int number;
        public byte[] utf8;
        public float pixels;
        public Vector2 size;
    }

    readonly Font font;
    // glyph quads cut to their ink, for texts drawn at the atlas's size or larger, where the cut shows nothing
    readonly Font tight;
    // a slot for each canvas item a list holds before it grows, each with room for the game's labels, so a label
    // coming into a fresh slot mid-run allocates nothing
    const int Slots = 256, LabelBytes = 64;
    Entry[] entries = Enumerable.Range(0, Slots).Select(_ => new Entry { utf8 = new byte[LabelBytes] }).ToArray();

    public TextCache(Font font) : this(font, font) { }

    public TextCache(Font font, Font tight)
    {
        this.font = font;
        this.tight = tight;
    }

    /// <summary>Glyph spacing that the default font looks right with at any size.</summary>
    public static float Spacing(float pixels) => pixels / 10f;

    public Vector2 Measure(int slot, string text, float pixels)
    {
        ref var e = ref Slot(slot);
        if (e.isNumber || !ReferenceEquals(e.text, text))
        {
            e.text = text;
            e.isNumber = false;
            // a slot keeps its largest buffer, so labels taking turns in it allocate nothing
            int length = Encoding.UTF8.GetByteCount(text);
            if (e.utf8 == null || e.utf8.Length <= length) e.utf8 = new byte[Math.Max(length + 1, NumberBytes)];
            Encoding.UTF8.GetBytes(text, e.utf8);
            e.utf8[length] = 0;
            e.pixels = float.NaN;
        }
        return Measured(ref e, pixels);
    }

    public Vector2 MeasureNumber(int slot, int number, float pixels)
    {
        ref var e = ref Slot(slot);
        if (!e.isNumber || e.number != number)
        {
            e.text = null;
            e.isNumber = true;
            e.number = number;
            if (e.utf8 == null || e.utf8.Length < NumberBytes) e.utf8 = new byte[NumberBytes];
            number.TryFormat(e.utf8, out int written, default, CultureInfo.InvariantCulture);
            e.utf8[written] = 0;
            e.pixels = float.NaN;
        }
        return Measured(ref e, pixels);
    }

    /// <summary>Draws what a slot was last measured with.</summary>
    public unsafe void Draw(int slot, Vector2 topLeft, Raylib_cs.Color color)
    {
        ref var e = ref entries[slot];
        var glyphs = e.pixels >= tight.BaseSize ? tight : font;
        fixed (byte* p = e.utf8) DrawTextEx(glyphs, (sbyte*)p, topLeft, e.pixels, Spacing(e.pixels), color);
    }

    unsafe Vector2 Measured(ref Entry e, float pixels)
    {
        if (e.pixels != pixels)
        {
            e.pixels = pixels;
            fixed (byte* p = e.utf8) e.size = MeasureTextEx(font, (sbyte*)p, pixels, Spacing(pixels));
        }
        return e.size;
    }

    ref Entry Slot(int slot)
    {
        if (slot >= entries.Length) Array.Resize(ref entries, Math.Max(slot + 1, entries.Length * 2));
        return ref entries[slot];
    }
}
