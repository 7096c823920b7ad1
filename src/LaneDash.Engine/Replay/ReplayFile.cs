/*
 * Turns a Replay into lines of text and back. Write puts the rules and the frames before the
 * events, an order the reader insists on. Load, Refusal, ReadHead and the public Read all end in
 * one private Read, which takes length-limited lines, hands values to ReadValue and events to
 * ReadEvent, and stops at the first problem with null and a reason. A read fills a fresh Replay
 * and hands it out only when no line it read was refused; nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace LaneDash.Engine;

/// <summary>
/// The text form of a replay: a header line, a line per value, then a line per event, `STEP ACTION ARGS`.
/// Reading checks everything a hand edit can break and says what is wrong in one line; it never throws on
/// what a file holds.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".ldreplay";
    public const string Magic = "ldreplay";
    public const int MaxLineLength = 1000;
    /// <summary>
    /// Checked before an event is added, so a list of exactly this many is still accepted.
    /// </summary>
    public const int MaxEvents = 10_000_000;
    /// <summary>
    /// Shared by the state and pref entries: it limits their sum, not each kind.
    /// </summary>
    public const int MaxEntries = 10_000;
    /// <summary>
    /// The most game steps one recording holds: a day at 60 steps a second. The autopilot's longest runs go about
    /// 1.3 million steps before they end; a file claiming billions would keep a verification busy for hours.
    /// </summary>
    public const int MaxFrames = 24 * 60 * 60 * 60;
    /// <summary>
    /// Limits pointer coordinates and wheel notches alike, on either side of zero.
    /// </summary>
    const float MaxPixels = 100_000;

    /// <summary>
    /// Keeps the decimal point a dot whatever the machine's culture, so a file written on one
    /// computer parses on another.
    /// </summary>
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Write(Replay r)
    {
        // Only a starting capacity, to spare regrowth: 1,000 events reserve 256 + 24,000 = 24,256
        // characters, and the builder still grows past that.
        var s = new StringBuilder(256 + r.events.Count * 24);
        Line(s, $"{Magic} {Replay.FormatVersion}");
        // Stands before the rules because Read gives up at a rules mismatch, and can name the
        // needed build only if it has already read this line.
        Line(s, $"build {Escape(r.build)}");
        Line(s, $"rules {r.rules}");
        Line(s, $"rng {r.rng0:x16} {r.rng1:x16}");
        // The R format gives text that parses back to the same double, so the clocks resume at
        // exactly the recorded values.
        Line(s, $"clock {r.gameTime.ToString("R", Invariant)} {r.realTime.ToString("R", Invariant)}");
        Line(s, $"screen {r.width} {r.height} {r.dpi.ToString("R", Invariant)}");
        // Both dictionaries sort by ordinal name, so equal contents come out in the same order
        // whatever order they were filled in.
        foreach (var (name, value) in r.state) Line(s, $"state {Escape(name)} {Escape(value)}");
        foreach (var (key, value) in r.prefs) Line(s, $"pref {PrefText(value)} {Escape(key)} {PrefValueText(value)}");
        Line(s, $"score {r.score}");
        Line(s, $"coins {r.coins}");
        Line(s, $"frames {r.frames}");
        Line(s, $"ending {(r.ending == ReplayEnding.Run ? "run" : "cut")}");
        foreach (var e in r.events) Line(s, EventText(e));
        return s.ToString();
    }

    /// <summary>
    /// A fixed line feed rather than the platform's line ending, so the text is the same on every
    /// system.
    /// </summary>
    static void Line(StringBuilder s, string text) => s.Append(text).Append('\n');

    /// <summary>
    /// Each form here has its counterpart in ReadEvent, and the two must change together. Reward is
    /// the one kind left to the default arm, so a new kind without its own arm would be written as
    /// a reward.
    /// </summary>
    static string EventText(ReplayEvent e) => e.kind switch
    {
        ReplayEventKind.PointerDown => $"{e.step} down {Num(e.position.X)} {Num(e.position.Y)}",
        ReplayEventKind.PointerMove => $"{e.step} move {Num(e.position.X)} {Num(e.position.Y)}",
        ReplayEventKind.PointerUp => $"{e.step} up {Num(e.position.X)} {Num(e.position.Y)}",
        ReplayEventKind.KeyDown => $"{e.step} key {e.key}",
        ReplayEventKind.KeyUp => $"{e.step} keyup {e.key}",
        ReplayEventKind.Wheel => $"{e.step} wheel {Num(e.position.X)}",
        ReplayEventKind.FocusLost => $"{e.step} focuslost",
        ReplayEventKind.PilotOn => $"{e.step} pilot on",
        ReplayEventKind.PilotOff => $"{e.step} pilot off",
        _ => $"{e.step} reward",
    };

    static string Num(float v) => v.ToString("R", Invariant);

    /// <summary>
    /// The word written here selects the parser in Pref when the file is read.
    /// </summary>
    static string PrefText(PrefValue v) => v.Kind switch { PrefKind.Int => "int", PrefKind.Float => "float", _ => "string" };

    static string PrefValueText(PrefValue v) => v.Kind switch
    {
        PrefKind.Int => v.IntValue.ToString(Invariant),
        PrefKind.Float => v.FloatValue.ToString("R", Invariant),
        _ => Escape(v.StringValue ?? ""),
    };

    /// <summary>Names and texts are percent-encoded, so a space or a line break in one cannot split a line.</summary>
    static string Escape(string text) => text.Length == 0 ? "%" : Uri.EscapeDataString(text);

    /// <summary>
    /// Undoes Escape. A lone % stands for the empty text, which would otherwise leave no field at
    /// all, since Read drops empty ones; a real percent sign is escaped to %25, so the two cannot
    /// be confused. A null makes the caller's pattern fail, and the line is reported as unreadable.
    /// </summary>
    static string? Unescape(string text)
    {
        if (text == "%") return "";
        try { return Uri.UnescapeDataString(text); }
        catch (UriFormatException) { return null; }
    }

    /// <summary>Reads the file at <paramref name="path"/>; null with the reason when it cannot be read or played.</summary>
    public static Replay? Load(string path, int rules, out string problem)
    {
        // Failures to open or read the file become a reason, like faults in its contents; other
        // kinds of exception pass through to the caller.
        try
        {
            using var reader = new StreamReader(PlainFile.OpenRead(path));
            return Read(reader, rules, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(out problem, e.Message);
        }
    }

    /// <summary>Why a build of these rules cannot play the file, read from its values alone, up to the first event; null when it can.</summary>
    public static string? Refusal(string path, int rules)
    {
        try
        {
            using var reader = new StreamReader(PlainFile.OpenRead(path));
            // The result of Read is inverted here: a Replay means no objection, so null is
            // returned, and a null Replay yields its reason.
            return Read(reader, rules, out var problem, headOnly: true) == null ? problem : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>A replay's values without its events (a list of kept runs reads no more); null with the reason when it cannot be played.</summary>
    public static Replay? ReadHead(TextReader reader, int rules, out string problem) => Read(reader, rules, out problem, headOnly: true);

    /// <summary>Reads a replay; null with the reason when the file cannot be played by a build of these rules.</summary>
    public static Replay? Read(TextReader reader, int rules, out string problem) => Read(reader, rules, out problem, headOnly: false);

    /// <summary>
    /// With headOnly the loop ends at the first event, leaving the events list empty and later
    /// lines unread. On success problem is the empty string.
    /// </summary>
    static Replay? Read(TextReader reader, int rules, out string problem, bool headOnly)
    {
        var r = new Replay();
        var text = new StringBuilder();
        bool seenRules = false, seenFrames = false;
        // Starting at 0 lets the first event belong to step 0.
        int previousStep = 0;
        // Blank lines are counted too, so n matches the line number an editor shows.
        for (int n = 1; ; n++)
        {
            var read = BoundedLines.Read(reader, text, MaxLineLength);
            if (read == LineRead.End) break;
            if (read == LineRead.TooLong) return Fail(out problem, $"line {n} is longer than {MaxLineLength} characters");
            // A null separator splits on any white space and empty fields are dropped, so doubled
            // or trailing spaces in a hand-edited file do no harm.
            var f = text.ToString().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (n == 1)
            {
                if (f.Length != 2 || f[0] != Magic) return Fail(out problem, "it is not a replay file");
                // Compared as text, so the number must be spelled exactly as Write spells it: 03
                // is refused where 3 is accepted.
                if (f[1] != Replay.FormatVersion.ToString(Invariant))
                    return Fail(out problem, $"it is a replay of format {Shortened.Text(f[1], 20)}; this build reads format {Replay.FormatVersion}");
                continue;
            }
            if (f.Length == 0) continue;
            string? wrong;
            // The first character alone tells the two kinds of line apart: events start with their
            // step number, so no value's name may start with a digit.
            if (char.IsAsciiDigit(f[0][0]))
            {
                // ReadEvent checks each step against the frame count, and the rules decide whether
                // the events mean anything to this build, so both must be known by now.
                if (!seenRules || !seenFrames) return Fail(out problem, $"line {n}: an event comes before the rules and the frames");
                if (headOnly) break;
                if (r.events.Count == MaxEvents) return Fail(out problem, $"it has more than {MaxEvents} events");
                wrong = ReadEvent(f, r, ref previousStep);
            }
            else
            {
                // Handled here rather than in ReadValue because a mismatch ends the read with a
                // message of its own, without a line number.
                if (f[0] == "rules")
                {
                    if (f.Length != 2 || !int.TryParse(f[1], NumberStyles.None, Invariant, out r.rules))
                        return Fail(out problem, $"line {n}: rules takes a version number");
                    if (r.rules != rules)
                    {
                        string by = r.build.Length > 0 ? $"LaneDash {Shortened.Text(r.build, 60)}" : "the LaneDash build that made it";
                        return Fail(out problem, $"it was played under the game's rules {r.rules} and needs {by} to play it; this build plays rules {rules}");
                    }
                    seenRules = true;
                    continue;
                }
                // Set before the value is checked, which is harmless: if ReadValue refuses it, the
                // whole read fails just below.
                if (f[0] == "frames") seenFrames = true;
                wrong = ReadValue(f, r);
            }
            if (wrong != null) return Fail(out problem, $"line {n}: {wrong}");
        }
        // These two lines are the only required values; any other that is absent keeps the default
        // its field has in Replay.
        if (!seenRules) return Fail(out problem, "it names no rules version");
        if (!seenFrames) return Fail(out problem, "it has no frames line");
        problem = "";
        return r;
    }

    /// <summary>
    /// Sets the reason and returns null together, so a refusal is a single return statement.
    /// </summary>
    static Replay? Fail(out string problem, string reason)
    {
        problem = reason;
        return null;
    }

    /// <summary>
    /// Returns null when the line was taken, otherwise what is wrong with it. A case whose guard
    /// fails falls through to the general message at the end, as an unknown name does. Parsing
    /// writes straight into the replay's fields, so a failed line may leave one half set; the
    /// caller then discards the replay.
    /// </summary>
    static string? ReadValue(string[] f, Replay r)
    {
        switch (f[0])
        {
            case "build" when f.Length == 2 && Unescape(f[1]) is { } build:
                r.build = build;
                return null;
            // The hexadecimal digits carry no prefix, and a pair that is zero in both halves is
            // refused; one zero half is fine.
            case "rng" when f.Length == 3 && ulong.TryParse(f[1], NumberStyles.AllowHexSpecifier, Invariant, out r.rng0)
                                          && ulong.TryParse(f[2], NumberStyles.AllowHexSpecifier, Invariant, out r.rng1)
                                          && (r.rng0 | r.rng1) != 0:
                return null;
            case "clock" when f.Length == 3 && Time(f[1], out r.gameTime) && Time(f[2], out r.realTime):
                return null;
            // Width and height take digits only, with no sign. A line that parses but describes an
            // impossible screen gets its own message instead of the general one.
            case "screen" when f.Length == 4 && int.TryParse(f[1], NumberStyles.None, Invariant, out r.width)
                                             && int.TryParse(f[2], NumberStyles.None, Invariant, out r.height)
                                             && float.TryParse(f[3], NumberStyles.Float, Invariant, out r.dpi):
                return Screen.Possible(r.width, r.height, r.dpi) ? null
                    : $"a screen of {r.width} x {r.height} pixels at {Shortened.Text(f[3], 20)} dots per inch is beyond any display " +
                      $"({Screen.MinSide} to {Screen.MaxSide} pixels a side, {Screen.MinDpi} to {Screen.MaxDpi} dots per inch)";
            // Must stand before the two cases that add entries. With 6,000 state and 4,000 pref
            // entries held, the next line of either kind is refused, even one that repeats a name.
            case "state" or "pref" when r.state.Count + r.prefs.Count == MaxEntries:
                return $"it holds more than {MaxEntries} profile entries and surviving values";
            case "state" when f.Length == 3 && Unescape(f[1]) is { } name && Unescape(f[2]) is { } value:
                // A repeated name overwrites the earlier value, so the last line wins.
                r.state[name] = value;
                return null;
            case "pref" when f.Length == 4 && Unescape(f[2]) is { } key && Pref(f[1], f[3]) is { } pref:
                r.prefs[key] = pref;
                return null;
            case "score" when f.Length == 2 && int.TryParse(f[1], NumberStyles.AllowLeadingSign, Invariant, out r.score):
                return null;
            case "coins" when f.Length == 2 && int.TryParse(f[1], NumberStyles.AllowLeadingSign, Invariant, out r.coins):
                return null;
            // Zero, a sign or a number too big for an int fails the guard and is reported as
            // unreadable; a number that parses but exceeds MaxFrames gets the specific message.
            case "frames" when f.Length == 2 && int.TryParse(f[1], NumberStyles.None, Invariant, out r.frames) && r.frames > 0:
                return r.frames <= MaxFrames ? null : $"{r.frames} frames is more than a recording holds ({MaxFrames}, a day of play)";
            case "ending" when f.Length == 2 && f[1] is "run" or "cut":
                r.ending = f[1] == "run" ? ReplayEnding.Run : ReplayEnding.Cut;
                return null;
        }
        return $"\"{Shortened.Text(string.Join(' ', f), 60)}\" cannot be read";
    }

    /// <summary>
    /// The finite check turns away NaN and infinity, which the parser itself accepts as words.
    /// </summary>
    static bool Time(string s, out double v) =>
        double.TryParse(s, NumberStyles.Float, Invariant, out v) && double.IsFinite(v) && v is >= 0 and <= InputScript.MaxSeconds * 1000;

    /// <summary>
    /// Null stands for an unknown kind as well as a value that does not fit its kind; both fail the
    /// guard in ReadValue.
    /// </summary>
    static PrefValue? Pref(string kind, string value)
    {
        switch (kind)
        {
            case "int" when int.TryParse(value, NumberStyles.AllowLeadingSign, Invariant, out var i): return PrefValue.FromInt(i);
            case "float" when float.TryParse(value, NumberStyles.Float, Invariant, out var x): return PrefValue.FromFloat(x);
            case "string" when Unescape(value) is { } t: return PrefValue.FromString(t);
        }
        return null;
    }

    /// <summary>
    /// Adds the event and returns null, or returns the reason and adds nothing. previousStep
    /// carries the last accepted step number from line to line.
    /// </summary>
    static string? ReadEvent(string[] f, Replay r, ref int previousStep)
    {
        if (!int.TryParse(f[0], NumberStyles.None, Invariant, out int step)) return $"\"{Shortened.Text(f[0], 20)}\" is not a step";
        // Steps may repeat, as one step can handle several events, but never go back, so the list
        // stays in step order.
        if (step < previousStep) return $"step {step} comes after step {previousStep}";
        // Steps count from 0: with 100 frames the last one allowed is 99.
        if (step >= r.frames) return $"step {step} is past the last frame {r.frames - 1}";
        previousStep = step;
        string action = f.Length > 1 ? f[1] : "";
        // An unknown action, a wrong number of fields or a bad argument all end as null, and the
        // message is chosen afterwards.
        ReplayEvent? e = action switch
        {
            "down" or "move" or "up" when f.Length == 4 && Pixel(f[2], out var x) && Pixel(f[3], out var y) =>
                new ReplayEvent(step, action == "down" ? ReplayEventKind.PointerDown : action == "move" ? ReplayEventKind.PointerMove : ReplayEventKind.PointerUp,
                    Key.None, new Vector2(x, y)),
            "key" or "keyup" when f.Length == 3 && Input.TryParseKey(f[2], out var k) =>
                new ReplayEvent(step, action == "key" ? ReplayEventKind.KeyDown : ReplayEventKind.KeyUp, k, default),
            "wheel" when f.Length == 3 && Pixel(f[2], out var notches) => new ReplayEvent(step, ReplayEventKind.Wheel, Key.None, new Vector2(notches, 0f)),
            "focuslost" when f.Length == 2 => new ReplayEvent(step, ReplayEventKind.FocusLost, Key.None, default),
            "reward" when f.Length == 2 => new ReplayEvent(step, ReplayEventKind.Reward, Key.None, default),
            "pilot" when f.Length == 3 && f[2] is "on" or "off" =>
                new ReplayEvent(step, f[2] == "on" ? ReplayEventKind.PilotOn : ReplayEventKind.PilotOff, Key.None, default),
            _ => null,
        };
        // A key line with the right number of fields can only have failed on the key's name, so
        // that name is reported instead of the whole line.
        if (e == null)
            return action is "key" or "keyup" && f.Length == 3
                ? $"there is no key {Shortened.Text(f[2], 20)}"
                : $"\"{Shortened.Text(string.Join(' ', f), 60)}\" is not an event";
        r.events.Add(e.Value);
        return null;
    }

    /// <summary>
    /// Fractions and negative values pass, so a pointer position left of or below the window can be
    /// read back.
    /// </summary>
    static bool Pixel(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, Invariant, out v) && float.IsFinite(v) && MathF.Abs(v) <= MaxPixels;
}
