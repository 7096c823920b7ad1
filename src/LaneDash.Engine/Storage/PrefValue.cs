/*
 * Holds one preference as a kind and three slots. The From methods fill one slot and leave the
 * others at zero or null, so equal kind and value make equal records.
 */
namespace LaneDash.Engine;

/// <summary>One typed preference entry; only the value matching <see cref="Kind"/> is meaningful.</summary>
public readonly record struct PrefValue
{
    private PrefValue(PrefKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public PrefKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    /// <summary>
    /// Null unless made by FromString, which doesn't check its argument; PreferenceStore.SetString
    /// rejects null first.
    /// </summary>
    public string? StringValue { get; }

    public static PrefValue FromInt(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue FromFloat(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue FromString(string value) => new(PrefKind.String, 0, 0f, value);
}
