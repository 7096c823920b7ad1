/*
 * Flattens a session's state into one indented JSON object, replacing any file already at the
 * path. Write reads the session, its world and the static Clock, Log and Audio in a fixed order,
 * with WriteStrings covering the plain string lists. The game's own entries come last, inside the
 * same root object. Values are written as they are read, so an exception midway leaves an
 * incomplete file.
 */
using System.Text.Json;

namespace LaneDash.Engine;

/// <summary>The JSON report written on quit, through which tests and outside checks see a run.</summary>
public static class RunReport
{
    public static void Write(string path, GameSession session)
    {
        var world = session.world;
        // A bare file name has an empty directory part, which CreateDirectory rejects, so the path
        // is made absolute first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        // Disposed before the stream, being declared after it, so its buffered text is flushed
        // while the file is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("frames", session.frames);
        w.WriteNumber("seed", session.options.seed);
        w.WriteNumber("gameTime", Math.Round(Clock.gameTime, 4));
        w.WriteStartObject("prefs");
        // Ordinal order keeps reports comparable whatever order the entries are stored in.
        foreach (var (key, value) in session.prefs.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            switch (value.Kind)
            {
                case PrefKind.Int: w.WriteNumber(key, value.IntValue); break;
                // JSON has no NaN or infinity and WriteNumber throws on them, so those fall to the
                // next case and become strings.
                case PrefKind.Float when float.IsFinite(value.FloatValue): w.WriteNumber(key, value.FloatValue); break;
                case PrefKind.Float: w.WriteString(key, PrefsJson.NonFiniteName(value.FloatValue)); break;
                default: w.WriteString(key, value.StringValue); break;
            }
        }
        w.WriteEndObject();
        w.WriteStartArray("controls");
        foreach (var c in world.ui.VisibleControls(world))
        {
            w.WriteStartObject();
            w.WriteString("name", c.name);
            w.WriteNumber("x", MathF.Round(c.x, 1));
            w.WriteNumber("y", MathF.Round(c.y, 1));
            w.WriteNumber("w", MathF.Round(c.w, 1));
            w.WriteNumber("h", MathF.Round(c.h, 1));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // the control the keyboard or gamepad has reached, while its frame is shown
        w.WriteString("focus", world.ui.focus.focusedName);
        w.WriteStartObject("tags");
        foreach (var (tag, count) in world.TagCounts()) w.WriteNumber(tag, count);
        w.WriteEndObject();
        WriteStrings(w, "exceptions", world.exceptions);
        WriteStrings(w, "problems", world.problems);
        w.WriteNumber("missedPresses", session.missedPresses);
        w.WriteNumber("controlPresses", world.ui.presses);
        WriteStrings(w, "logLines", Log.Lines);
        w.WriteNumber("allocatedBytes", session.stats.totalAllocated);
        WriteStrings(w, "playingSources", Audio.PlayingSourceNames(world));
        // Each delegate must write exactly one complete value, since its property name is already
        // out.
        foreach (var (name, write) in session.game.report)
        {
            w.WritePropertyName(name);
            write(w);
        }
        w.WriteEndObject();
    }

    static void WriteStrings(Utf8JsonWriter w, string name, IReadOnlyList<string> items)
    {
        w.WriteStartArray(name);
        foreach (var s in items) w.WriteStringValue(s);
        w.WriteEndArray();
    }
}
