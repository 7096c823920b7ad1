using System.Text;

namespace LaneDash.Content;

/// <summary>
/// Shows the consent screen's policy label as word-wrapped lines, since a label draws one line; the label itself
/// stays hidden. A policy longer than the lines scrolls, by the mouse wheel, a drag on the text or the arrow
/// keys, so every line of it can be read. Fetched text is only ever shown.
/// </summary>
public sealed class ConsentTextLines : Behaviour
{
    const float WheelLines = 3f;

    public UiText? source;
    public readonly List<UiText> lines = new();
    public int charsPerLine = 32;
    /// <summary>The picture over the lines that a drag starts on.</summary>
    public GameObject? area;
    /// <summary>From one line to the next, in reference units: a drag that far moves the text a line.</summary>
    public float lineGap = 58f;
    /// <summary>Shown while lines wait further down.</summary>
    public GameObject? moreBelow;

    string? shown;
    List<string> wrapped = new();
    int first = -1;
    bool dragging;
    float dragFrom;
    int dragFirst;

    /// <summary>The index of the top line shown.</summary>
    public int firstLine => Math.Max(first, 0);
    int lastFirst => Math.Max(0, wrapped.Count - lines.Count);

    protected override void FrameStep()
    {
        int target = firstLine;
        if (Input.GetKeyDown(Key.Down)) target++;
        if (Input.GetKeyDown(Key.Up)) target--;
        target -= (int)MathF.Round(Input.wheel * WheelLines);
        if (Input.pointerDown && area != null && PressedOnArea())
            (dragging, dragFrom, dragFirst) = (true, Input.pointerPosition.Y, firstLine);
        // pointer y grows upwards: pushing the text up brings the later lines
        if (dragging) target = dragFirst + (int)((Input.pointerPosition.Y - dragFrom) / (lineGap * Screen.uiScale));
        if (!Input.pointerHeld) dragging = false;
        ScrollTo(target);
    }

    bool PressedOnArea()
    {
        for (var o = gameObject.world.ui.pressedOn; o != null; o = o.parent)
            if (o == area) return true;
        return false;
    }

    protected override void AfterFrameStep()
    {
        if (source == null || ReferenceEquals(source.text, shown)) return;
        shown = source.text;
        wrapped = Wrap(shown, charsPerLine);
        first = -1;
        ScrollTo(0);
    }

    void ScrollTo(int target)
    {
        target = Math.Clamp(target, 0, lastFirst);
        if (target == first) return;
        first = target;
        for (int i = 0; i < lines.Count; i++) lines[i].text = first + i < wrapped.Count ? wrapped[first + i] : "";
        moreBelow?.SetActive(first < lastFirst);
    }

    /// <summary>
    /// The words of the text in lines of at most <paramref name="width"/> characters; line breaks and tabs
    /// count as spaces, other control characters are dropped.
    /// </summary>
    public static List<string> Wrap(string text, int width)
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
        return result;
    }

    static string Printable(string word) => string.Concat(word.Where(c => !char.IsControl(c)));

    static IEnumerable<string> Chunks(string word, int width)
    {
        for (int i = 0; i < word.Length; i += width) yield return word.Substring(i, Math.Min(width, word.Length - i));
    }
}
