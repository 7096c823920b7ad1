using System.Diagnostics.CodeAnalysis;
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

    /// <summary>Reads a whole file into <paramref name="entries"/>, or says why it is not a prefs file.</summary>
    public static bool TryRead(byte[] utf8, Dictionary<string, PrefValue> entries, [NotNullWhen(false)] out string? problem)
    {
        problem = Read(utf8, entries);
        if (problem is not null)
            entries.Clear();
        return problem is null;
    }

    private static string? Read(byte[] utf8, Dictionary<string, PrefValue> entries)
    {
        if (!Utf8.IsValid(utf8))
            return "not valid UTF-8";
        try
        {
            using var document = JsonDocument.Parse(utf8);
            return ReadRoot(document.RootElement, entries);
        }
        catch (JsonException e)
        {
            return $"not valid JSON: {e.Message}";
        }
    }

    private static string? ReadRoot(JsonElement root, Dictionary<string, PrefValue> entries)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number) || number != Version)
            return $"\"version\" is not {Version}";
        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
            return "\"entries\" is not an object";
        foreach (var entry in list.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, out var value))
                return $"entry \"{entry.Name}\" is not one int, float or string";
            entries[entry.Name] = value;
        }
        return null;
    }

    private static bool TryReadValue(JsonElement holder, out PrefValue value)
    {
        value = default;
        if (holder.ValueKind != JsonValueKind.Object)
            return false;
        using var properties = holder.EnumerateObject();
        if (!properties.MoveNext())
            return false;
        var slot = properties.Current;
        var read = slot.Name switch
        {
            "int" => TryReadInt(slot.Value, out value),
            "float" => TryReadFloat(slot.Value, out value),
            "string" => TryReadString(slot.Value, out value),
            _ => false,
        };
        return read && !properties.MoveNext();
    }

    private static bool TryReadInt(JsonElement element, out PrefValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var number))
            return false;
        value = PrefValue.FromInt(number);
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

    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity;

    private static float? ParseNonFinite(string? text) => text switch
    {
        NaN => float.NaN,
        PositiveInfinity => float.PositiveInfinity,
        NegativeInfinity => float.NegativeInfinity,
        _ => null,
    };
}
