using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace LaneDash.Engine;

/// <summary>
/// The prefs.json format, which outside tools read and edit:
/// {"version":1,"entries":{"coins":{"int":120},"name":{"string":"Ann"},"volume":{"float":0.5}}}
/// </summary>
internal static class PrefsJson
{
    public const int Version = 1;

    // Relaxed so that hand-edited Unicode keys stay readable; this file is never embedded in HTML.
    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonEncodedText VersionName = JsonEncodedText.Encode("version");
    private static readonly JsonEncodedText EntriesName = JsonEncodedText.Encode("entries");
    private static readonly JsonEncodedText IntName = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText FloatName = JsonEncodedText.Encode("float");
    private static readonly JsonEncodedText StringName = JsonEncodedText.Encode("string");

    // JSON numbers cannot hold these, so they are written as strings in the float slot.
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    /// <summary>Writes every entry; allocation-free once the writer's buffer is large enough.</summary>
    public static void Write(Utf8JsonWriter json, Dictionary<string, PrefValue> entries)
    {
        json.WriteStartObject();
        json.WriteNumber(VersionName, Version);
        json.WriteStartObject(EntriesName);
        foreach (var (key, value) in entries)
        {
            json.WriteStartObject(key);
            switch (value.Kind)
            {
                case PrefKind.Int:
                    json.WriteNumber(IntName, value.IntValue);
                    break;
                case PrefKind.Float when float.IsFinite(value.FloatValue):
                    json.WriteNumber(FloatName, value.FloatValue);
                    break;
                case PrefKind.Float:
                    json.WriteString(FloatName, NonFiniteName(value.FloatValue));
                    break;
                default:
                    json.WriteString(StringName, value.StringValue);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>
    /// Reads a file entry by entry into <paramref name="entries"/>. Returns why the file as a whole is not a
    /// prefs file (then nothing is read), or null; each entry that could not be taken as it stands adds its key (if it
    /// is text) and a line to <paramref name="damage"/>, and is either left out or, for a whole number beyond 32 bits, clamped.
    /// </summary>
    public static string? Read(ReadOnlyMemory<byte> utf8, Dictionary<string, PrefValue> entries, List<(string? key, string problem)> damage)
    {
        // editors on some systems start a file with a byte-order mark
        if (utf8.Span.StartsWith(Utf8Bom))
            utf8 = utf8[Utf8Bom.Length..];
        if (!Utf8.IsValid(utf8.Span))
            return "not valid UTF-8";
        try
        {
            using var document = JsonDocument.Parse(utf8);
            return ReadRoot(document.RootElement, entries, damage);
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
        catch (InvalidOperationException e)
        {
            // a name at the top level that is no text, such as a lone surrogate escape
            return $"not readable: {e.Message}";
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static string? ReadRoot(JsonElement root, Dictionary<string, PrefValue> entries, List<(string? key, string problem)> damage)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number) || number != Version)
            return $"\"version\" is not {Version}";
        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
            return "\"entries\" is not an object";
        int index = 0;
        foreach (var entry in list.EnumerateObject())
        {
            index++;
            string name;
            try
            {
                name = entry.Name;
            }
            catch (InvalidOperationException)
            {
                damage.Add((null, $"entry {index} has a name that is not text (a lone surrogate escape); it is left out"));
                continue;
            }
            if (TryReadValue(entry.Value, out var value, out var clamped))
            {
                entries[name] = value;
                if (clamped)
                    damage.Add((name, $"\"{Cut(name)}\" holds {Cut(entry.Value.GetRawText())}, beyond a 32-bit whole number; it is read as {value.IntValue}"));
            }
            else
            {
                damage.Add((name, $"\"{Cut(name)}\" is not one int, float or string ({Cut(entry.Value.GetRawText())}); it is left out"));
            }
        }
        return null;
    }

    private static string Cut(string text) => Shortened.Text(text, 80);

    private static bool TryReadValue(JsonElement holder, out PrefValue value, out bool clamped)
    {
        value = default;
        clamped = false;
        if (holder.ValueKind != JsonValueKind.Object)
            return false;
        try
        {
            using var properties = holder.EnumerateObject();
            if (!properties.MoveNext())
                return false;
            var slot = properties.Current;
            var read = slot.Name switch
            {
                "int" => TryReadInt(slot.Value, out value, out clamped),
                "float" => TryReadFloat(slot.Value, out value),
                "string" => TryReadString(slot.Value, out value),
                _ => false,
            };
            return read && !properties.MoveNext();
        }
        catch (InvalidOperationException)
        {
            // a lone surrogate escape in a slot name or a string value
            return false;
        }
    }

    /// <summary>A whole number, however it is written (7, 7.0, 7e0); beyond 32 bits it is clamped.</summary>
    private static bool TryReadInt(JsonElement element, out PrefValue value, out bool clamped)
    {
        value = default;
        clamped = false;
        if (element.ValueKind != JsonValueKind.Number)
            return false;
        if (element.TryGetInt32(out var number))
        {
            value = PrefValue.FromInt(number);
            return true;
        }
        if (!element.TryGetDouble(out var real) || !double.IsFinite(real) || Math.Floor(real) != real)
            return false;
        clamped = real is < int.MinValue or > int.MaxValue;
        value = PrefValue.FromInt((int)Math.Clamp(real, int.MinValue, int.MaxValue));
        return true;
    }

    private static bool TryReadFloat(JsonElement element, out PrefValue value)
    {
        float? number = element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetSingle(out var parsed) => parsed,
            JsonValueKind.String => ParseNonFinite(element.GetString()),
            _ => null,
        };
        value = number is { } v ? PrefValue.FromFloat(v) : default;
        return number is not null;
    }

    private static bool TryReadString(JsonElement element, out PrefValue value)
    {
        var ok = element.ValueKind == JsonValueKind.String;
        value = ok ? PrefValue.FromString(element.GetString()!) : default;
        return ok;
    }

    /// <summary>How a float JSON numbers cannot hold is written, here and in the run report.</summary>
    public static string NonFiniteName(float value) =>
        float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity;

    private static float? ParseNonFinite(string? text) => text switch
    {
        NaN => float.NaN,
        PositiveInfinity => float.PositiveInfinity,
        NegativeInfinity => float.NegativeInfinity,
        _ => null,
    };
}
