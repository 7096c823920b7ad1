using System.Text;

namespace LaneDash.Content;

/// <summary>
/// Shows the consent screen's policy label as word-wrapped lines, since a label draws one line; the label itself
/// stays hidden. A text longer than the lines ends in "...". Fetched text is only ever shown.
/// </summary>
public sealed class ConsentTextLines : Behaviour
{
    public const string Ellipsis = "...";

    public UiText? source;
    public readonly List<UiText> lines = new();
    public int charsPerLine = 32;
    string? shown;

    protected override void AfterFrameStep()
    {
        if (source == null || ReferenceEquals(source.text, shown)) return;
        shown = source.text;
        var wrapped = Wrap(shown, charsPerLine, lines.Count);
        for (int i = 0; i < lines.Count; i++) lines[i].text = i < wrapped.Count ? wrapped[i] : "";
    }

    /// <summary>
    /// The words of the text in lines of at most <paramref name="width"/> characters; line breaks and tabs
    /// count as spaces, other control characters are dropped.
    /// </summary>
    public static List<string> Wrap(string text, int width, int maxLines)
    {
        width = Math.Max(1, width);
        var result = new List<string>();
        var line = new StringBuilder(width);
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var part in Chunks(Printable(word), width))
            {
                if (line.Length > 0 && line.Length + 1 + part.Length > width)
                {
                    result.Add(line.ToString());
                    line.Clear();
                }
                if (line.Length > 0) line.Append(' ');
                line.Append(part);
            }
        }
        if (line.Length > 0) result.Add(line.ToString());
        if (result.Count <= maxLines) return result;
        result.RemoveRange(maxLines, result.Count - maxLines);
        if (maxLines > 0)
        {
            var last = result[^1];
            result[^1] = last[..Math.Min(last.Length, Math.Max(0, width - Ellipsis.Length))] + Ellipsis;
        }
        return result;
    }

    static string Printable(string word) => string.Concat(word.Where(c => !char.IsControl(c)));

    static IEnumerable<string> Chunks(string word, int width)
    {
        for (int i = 0; i < word.Length; i += width) yield return word.Substring(i, Math.Min(width, word.Length - i));
    }
}
