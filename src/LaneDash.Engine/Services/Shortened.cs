namespace LaneDash.Engine;

/// <summary>Text from a file, cut to a length fit for a log line, never inside a character pair.</summary>
public static class Shortened
{
    public static string Text(string text, int length)
    {
        if (text.Length <= length) return text;
        int cut = char.IsLowSurrogate(text[length]) ? length - 1 : length;
        return text[..cut] + "...";
    }
}
