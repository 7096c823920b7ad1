namespace LaneDash.Engine;

public enum PictureKind { Solid, Texture, Icon }

/// <summary>What an image shows: its colour alone, a texture made in code, or a named icon drawn in code.</summary>
public sealed record Picture(PictureKind kind, string? icon = null, Texture? texture = null)
{
    public static readonly Picture Solid = new(PictureKind.Solid);
    public static Picture Icon(string name) => new(PictureKind.Icon, name);
}

public enum FillDirection { Horizontal, Vertical, Radial }

public sealed class UiImage : Component
{
    public Color color = Color.White;
    public Picture picture = Picture.Solid;
    /// <summary>0..1 of the picture that is drawn (bars, timers).</summary>
    public float fillAmount = 1f;
    public FillDirection fillDirection = FillDirection.Horizontal;
    /// <summary>Corner radius in reference units.</summary>
    public float cornerRadius;
    /// <summary>Takes pointer input, so controls under it cannot be pressed.</summary>
    public bool raycastTarget = true;
    public bool enabled = true;
}

public enum TextAlign { Left, Center, Right }

public sealed class UiText : Component
{
    string content = "";
    string? numberString;
    /// <summary>A counter shown as a number: the renderer formats it, so changing it allocates nothing.</summary>
    public bool showsNumber { get; private set; }
    public int number { get; private set; }

    public string text
    {
        get => showsNumber ? numberString ??= number.ToString(System.Globalization.CultureInfo.InvariantCulture) : content;
        set
        {
            content = value ?? "";
            showsNumber = false;
        }
    }

    public void SetNumber(int value)
    {
        if (showsNumber && number == value) return;
        showsNumber = true;
        number = value;
        numberString = null;
    }

    /// <summary>Counts from here on are shown in thousands, millions or billions by <see cref="SetCount"/>.</summary>
    public const int CompactFrom = 10_000;
    int compacted = -1;

    /// <summary>
    /// A count in a small badge: exact below <see cref="CompactFrom"/>, then as "12K", "3.4M" or "1B", never
    /// rounded up. Only a changed compact count makes a new text.
    /// </summary>
    public void SetCount(int value)
    {
        if (value < CompactFrom)
        {
            SetNumber(value);
            return;
        }
        if (!showsNumber && compacted == value) return;
        text = Compact(value);
        compacted = value;
    }

    public static string Compact(int value)
    {
        (int unit, string suffix) = value >= 1_000_000_000 ? (1_000_000_000, "B") : value >= 1_000_000 ? (1_000_000, "M") : (1_000, "K");
        int whole = value / unit, tenth = value % unit / (unit / 10);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        return whole < 10 && tenth > 0
            ? whole.ToString(invariant) + "." + tenth.ToString(invariant) + suffix
            : whole.ToString(invariant) + suffix;
    }

    /// <summary>Line height in reference units.</summary>
    public float fontSize = 48f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public bool enabled = true;
}

/// <summary>A control that runs an operation when pressed; its object is named after that operation.</summary>
public sealed class UiButton : Component
{
    public Action? onClick;
    public bool interactable = true;
}

public sealed class UiSlider : Component
{
    public float minValue, maxValue = 1f;
    public float value;
    public Color fillColor = Color.Hex(0x4CAF50);
    public Color backgroundColor = Color.Hex(0x333333);

    public float normalizedValue => maxValue > minValue ? Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 0f;
}

/// <summary>A scene object that the player can press; hit through its box volume.</summary>
public sealed class Pressable : Component
{
    public Action? onPress;
}
