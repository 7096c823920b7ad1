using System.Globalization;
using System.Text;

namespace LaneDash.Engine;

/// <summary>
/// Text from a file, fit for a log line: cut to a length, never inside a character pair, with every character that
/// is no text of its own (a control character, a terminal's escape, a direction override, a line break, half a pair)
/// written as its code, so no file can break a line of the log or steer the terminal that shows it.
/// </summary>
public static class Shortened
{
    public static string Text(string text, int length)
    {
        if (text.Length <= length) return Escaped(text);
        int cut = char.IsLowSurrogate(text[length]) ? length - 1 : length;
        return Escaped(text[..cut]) + "...";
    }

    static string Escaped(string text)
    {
        int first = 0;
        while (first < text.Length && Printable(text, first)) first++;
        if (first == text.Length) return text;
        var escaped = new StringBuilder(text, 0, first, text.Length + 16);
        for (int i = first; i < text.Length; i++)
        {
            if (Printable(text, i)) escaped.Append(text[i]);
            else escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)text[i]:X4}");
        }
        return escaped.ToString();
    }

    static bool Printable(string text, int i) => char.GetUnicodeCategory(text[i]) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        UnicodeCategory.Surrogate => char.IsHighSurrogate(text[i])
            ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            : i > 0 && char.IsHighSurrogate(text[i - 1]),
        _ => true,
    };
}
