namespace LaneDash.Engine;

/// <summary>
/// How wide the renderer's bitmap font draws a text, in the units of its line height, and the size at which a
/// label fits its box: a label never draws past its box, it shrinks instead. Measuring allocates nothing.
/// </summary>
public static class TextMetrics
{
    // glyph widths of the printable ASCII characters from the space on, in tenths of the line height;
    // the glyphs stand a tenth apart
    const string AsciiWidths = "314657623355241752555555551134367666666663565766" +
                               "66667677666272352555554551252555555545555553134";
    const int OtherWidth = 7, Gap = 1;
    const float Tenths = 10f;

    /// <summary>The bitmap font's own line height, in window pixels: drawn smaller, its one-pixel strokes blur away.</summary>
    public const float SmallestPixels = 10f;

    static int Glyph(char c) => c >= ' ' && c - ' ' < AsciiWidths.Length ? AsciiWidths[c - ' '] - '0' : OtherWidth;

    /// <summary>Width of the text drawn at that line height.</summary>
    public static float Width(string text, float size)
    {
        if (text.Length == 0) return 0f;
        int tenths = 0;
        foreach (char c in text) tenths += Glyph(c) + Gap;
        return (tenths - Gap) * size / Tenths;
    }

    /// <summary>Width of the number in plain decimal digits, without formatting it.</summary>
    public static float NumberWidth(int number, float size)
    {
        int tenths = number < 0 ? Glyph('-') + Gap : 0;
        long rest = Math.Abs((long)number);
        do
        {
            tenths += Glyph((char)('0' + rest % 10)) + Gap;
            rest /= 10;
        } while (rest > 0);
        return (tenths - Gap) * size / Tenths;
    }

    /// <summary>How much larger than laid out the player wants the labels; 1 as laid out.</summary>
    public static float textScale = 1f;

    /// <summary>
    /// The label's line height at the player's text size, shrunk so its text fits a box of that width and of
    /// that height grown with the text size, but never taller than the <paramref name="room"/> of what it sits on.
    /// </summary>
    public static float FittedSize(UiText label, float boxWidth, float boxHeight, float room = float.MaxValue)
    {
        float size = label.fontSize * textScale;
        if (boxWidth <= 0f || boxHeight <= 0f) return size;
        float width = label.showsNumber ? NumberWidth(label.number, size) : Width(label.text, size);
        if (width > boxWidth) size *= boxWidth / width;
        return MathF.Min(size, MathF.Max(boxHeight, MathF.Min(boxHeight * textScale, room)));
    }
}
