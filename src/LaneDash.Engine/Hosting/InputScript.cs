using System.Globalization;
using System.Numerics;

namespace LaneDash.Engine;

public enum ScriptAction { Tap, Swipe, Key, Press, Pad }

/// <summary>One line of an input script: at that many seconds of the host's clock, do this.</summary>
public sealed record ScriptEvent(double time, ScriptAction action, Vector2 from, Vector2 to, float duration, Key key, string name, int line);

/// <summary>
/// Reads input scripts: `SECONDS ACTION ARGS` a line, `#` starts a comment. Coordinates are window pixels, y down.
/// A script is read as a stream, so no file can fill the memory: past <see cref="MaxLineLength"/> characters in
/// a line or <see cref="MaxLines"/> lines the rest is refused with a line saying so.
/// </summary>
public static class InputScript
{
    public const int MaxLineLength = 1000;
    public const int MaxLines = 1_000_000;
    /// <summary>The latest moment a line can name, about eleven days: later ones are typing mistakes.</summary>
    public const double MaxSeconds = 1_000_000;
    /// <summary>The longest swipe, a press held a minute.</summary>
    public const double MaxSwipeSeconds = 60;
    /// <summary>How much of a bad line its log line quotes.</summary>
    public const int QuotedCharacters = 200;
    const double MaxPixels = 100_000;

    public static List<ScriptEvent> Parse(TextReader reader, out List<string> errors)
    {
        var events = new List<ScriptEvent>();
        errors = new List<string>();
        var text = new System.Text.StringBuilder();
        for (int n = 1; ; n++)
        {
            var read = BoundedLines.Read(reader, text, MaxLineLength);
            if (read == LineRead.End) break;
            if (read == LineRead.TooLong)
            {
                errors.Add($"Input script line {n} is longer than {MaxLineLength} characters; the script is read no further");
                break;
            }
            if (n > MaxLines)
            {
                errors.Add($"Input script has more than {MaxLines} lines; the script is read no further");
                break;
            }
            string raw = text.ToString();
            string line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            var ev = ParseLine(f, n, out var problem);
            if (ev == null) errors.Add($"Input script line {n}: {problem} in \"{Quote(raw.Trim())}\"; the line is skipped");
            else events.Add(ev);
        }
        // stable: events at the same moment keep their order in the file
        return events.OrderBy(e => e.time).ToList();
    }

    static string Quote(string text) => Shortened.Text(text, QuotedCharacters);

    static ScriptEvent? ParseLine(string[] f, int line, out string problem)
    {
        problem = "";
        if (!Num(f[0], out var t) || t is < 0 or > MaxSeconds)
        {
            problem = $"\"{Quote(f[0])}\" is not a time in seconds up to {MaxSeconds}";
            return null;
        }
        string action = f.Length > 1 ? f[1].ToLowerInvariant() : "";
        switch (action)
        {
            case "tap" when f.Length == 4 && Pixel(f[2], out var x) && Pixel(f[3], out var y):
                return new ScriptEvent(t, ScriptAction.Tap, new((float)x, (float)y), new((float)x, (float)y), 0f, Key.None, "", line);
            case "swipe" when f.Length == 7 && Pixel(f[2], out var x1) && Pixel(f[3], out var y1)
                                           && Pixel(f[4], out var x2) && Pixel(f[5], out var y2) && Num(f[6], out var d) && d is >= 0 and <= MaxSwipeSeconds:
                return new ScriptEvent(t, ScriptAction.Swipe, new((float)x1, (float)y1), new((float)x2, (float)y2), (float)d, Key.None, "", line);
            case "key" when f.Length == 3 && Input.TryParseKey(f[2], out var k):
                return new ScriptEvent(t, ScriptAction.Key, default, default, 0f, k, f[2], line);
            case "pad" when f.Length == 3 && MemberNames.TryParse<PadButton>(f[2], out var b):
                return new ScriptEvent(t, ScriptAction.Pad, default, default, 0f, Input.KeyOf(b), f[2], line);
            case "press" when f.Length == 3:
                return new ScriptEvent(t, ScriptAction.Press, default, default, 0f, Key.None, f[2], line);
        }
        problem = action switch
        {
            "tap" => "tap takes X Y",
            "swipe" => $"swipe takes X1 Y1 X2 Y2 SECONDS, up to {MaxSwipeSeconds} s",
            "key" when f.Length == 3 => $"there is no key {Quote(f[2])}",
            "key" => "key takes one key name",
            "press" => "press takes one control name",
            "pad" when f.Length == 3 => $"there is no gamepad button {Quote(f[2])} (up, down, left, right, a, b, start)",
            "pad" => "pad takes one gamepad button",
            "" => "an action must follow the time",
            _ => $"\"{Quote(f[1])}\" is not an action (tap, swipe, key, press, pad)",
        };
        return null;
    }

    static bool Num(string s, out double v) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v)
                                               && double.IsFinite(v);

    static bool Pixel(string s, out double v) => Num(s, out v) && Math.Abs(v) <= MaxPixels;
}
