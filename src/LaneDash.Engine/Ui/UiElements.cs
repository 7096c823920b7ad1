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
