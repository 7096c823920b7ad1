using System.Globalization;
using System.Numerics;

namespace LaneDash.Engine;

public enum ScriptAction { Tap, Swipe, Key, Press }

/// <summary>One line of an input script: at that many seconds of the host's clock, do this.</summary>
public sealed record ScriptEvent(double time, ScriptAction action, Vector2 from, Vector2 to, float duration, Key key, string name, int line);

/// <summary>Reads input scripts: `SECONDS ACTION ARGS` a line, `#` starts a comment. Coordinates are window pixels, y down.</summary>
public static class InputScript
{
    public static List<ScriptEvent> Parse(string text, out List<string> errors)
    {
        var events = new List<ScriptEvent>();
        errors = new List<string>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            var ev = ParseLine(f, n + 1, out var problem);
            if (ev == null) errors.Add($"Input script line {n + 1}: {problem} in \"{lines[n].Trim()}\"; the line is skipped");
            else events.Add(ev);
        }
        // stable: events at the same moment keep their order in the file
        return events.OrderBy(e => e.time).ToList();
    }

    static ScriptEvent? ParseLine(string[] f, int line, out string problem)
    {
        problem = "";
        if (!Num(f[0], out var t) || t < 0)
        {
            problem = $"\"{f[0]}\" is not a time in seconds";
            return null;
        }
        string action = f.Length > 1 ? f[1].ToLowerInvariant() : "";
        switch (action)
        {
            case "tap" when f.Length == 4 && Num(f[2], out var x) && Num(f[3], out var y):
                return new ScriptEvent(t, ScriptAction.Tap, new((float)x, (float)y), new((float)x, (float)y), 0f, Key.None, "", line);
            case "swipe" when f.Length == 7 && Num(f[2], out var x1) && Num(f[3], out var y1)
                                           && Num(f[4], out var x2) && Num(f[5], out var y2) && Num(f[6], out var d) && d >= 0:
                return new ScriptEvent(t, ScriptAction.Swipe, new((float)x1, (float)y1), new((float)x2, (float)y2), (float)d, Key.None, "", line);
            case "key" when f.Length == 3 && Input.TryParseKey(f[2], out var k):
                return new ScriptEvent(t, ScriptAction.Key, default, default, 0f, k, f[2], line);
            case "press" when f.Length == 3:
                return new ScriptEvent(t, ScriptAction.Press, default, default, 0f, Key.None, f[2], line);
        }
        problem = action switch
        {
            "tap" => "tap takes X Y",
            "swipe" => "swipe takes X1 Y1 X2 Y2 SECONDS",
            "key" when f.Length == 3 => $"there is no key {f[2]}",
            "key" => "key takes one key name",
            "press" => "press takes one control name",
            "" => "an action must follow the time",
            _ => $"\"{f[1]}\" is not an action (tap, swipe, key, press)",
        };
        return null;
    }

    static bool Num(string s, out double v) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v)
                                               && double.IsFinite(v);
}
