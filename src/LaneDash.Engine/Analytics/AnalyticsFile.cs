/*
 * Turns each logged event into a line of JSON and adds it to a file during the call. The LogEvent
 * overloads pack their arguments into an AnalyticsEvent; Append has Line serialise it first, so
 * the exact byte count can decide on rotation before the file is opened.
 */
using System.Text.Json;

namespace LaneDash.Engine;

/// <summary>
/// Appends one JSON line per event (name, parameters, UTC time) to <see cref="FileName"/>; at
/// <see cref="RotateAtBytes"/> the file moves aside as ".1". A failing write throws to the caller.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long RotateAtBytes = 1024 * 1024;

    readonly string path;
    readonly Func<DateTime> utcNow;

    public AnalyticsFile(string directory, Func<DateTime>? utcNow = null)
    {
        path = Path.Combine(directory, FileName);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public void LogEvent(string name) => Append(new AnalyticsEvent(name));
    public void LogEvent(string name, string parameter, int value) => Append(new AnalyticsEvent(name, parameter, number: value));
    public void LogEvent(string name, string parameter, string value) => Append(new AnalyticsEvent(name, parameter, text: value));

    void Append(in AnalyticsEvent e)
    {
        var line = Line(e, utcNow());
        var existing = new FileInfo(path);
        // Length throws for a missing file, hence the Exists test. A file of 1048570 bytes still
        // takes a 6-byte line, newline included; 7 bytes move it aside first, replacing any
        // earlier ".1".
        if (existing.Exists && existing.Length + line.Length > RotateAtBytes) File.Move(path, path + ".1", overwrite: true);
        using var file = AppendFile.Open(path);
        AppendFile.WriteLine(file, line);
    }

    static byte[] Line(in AnalyticsEvent e, DateTime time)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its JSON into the buffer, so this scope must close before
        // the newline is added.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("name", e.name);
            w.WriteStartObject("parameters");
            if (e.parameter != null)
            {
                if (e.number is int n) w.WriteNumber(e.parameter, n);
                else w.WriteString(e.parameter, e.text);
            }
            w.WriteEndObject();
            // A clock value of unspecified kind is converted as local time.
            w.WriteString("time", time.ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
