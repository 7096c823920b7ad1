using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// Building blocks of the platform's overlay. Positions are offsets of an element's centre from its parent's
/// centre in 1080 x 1920 reference units, y up. Nothing takes the pointer unless it says so.
/// </summary>
public static class OverlayWidgets
{
    public static readonly Color Night = Color.Hex(0x0E1A2B);
    public static readonly Color PanelColor = Color.Hex(0x1B2A47);
    public static readonly Color Note = Color.Hex(0xC9DDF2);
    public static readonly Color Gold = Color.Hex(0xFFC23C);
    public static readonly Color Teal = Color.Hex(0x1E9C8E);
    public static readonly Color Ink = Color.Hex(0x17233B);

    public static GameObject Node(string name, GameObject? parent) => new(name, parent) { layer = GameObject.UiLayer };

    /// <summary>A full-size picture that shields everything beneath it from the pointer.</summary>
    public static GameObject Backdrop(GameObject parent, Color color)
    {
        var o = Node("Backdrop", parent);
        o.AddComponent<UiRect>().Fill();
        o.AddComponent<UiImage>().color = color;
        return o;
    }

    public static UiImage Panel(GameObject parent, string name, Vector2 at, Vector2 size, Color color, float radius = 40f)
    {
        var o = Node(name, parent);
        o.AddComponent<UiRect>().Place(at.X, at.Y, size.X, size.Y);
        var image = o.AddComponent<UiImage>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image;
    }

    public static UiImage Icon(GameObject parent, string icon, Vector2 at, float size, Color color)
    {
        var image = Panel(parent, "Icon", at, new Vector2(size, size), color, 0f);
        image.picture = Picture.Icon(icon);
        return image;
    }

    public static UiText Label(GameObject parent, string name, string text, Vector2 at, float width, float fontSize, Color color,
        TextAlign alignment = TextAlign.Center)
    {
        var o = Node(name, parent);
        o.AddComponent<UiRect>().Place(at.X, at.Y, width, fontSize * 1.3f);
        var label = o.AddComponent<UiText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>The round close control of a full-window ad, top right.</summary>
    public static GameObject CloseButton(GameObject parent, Action onClick)
    {
        const float Diameter = 128f;
        var o = Node("CloseAd", parent);
        o.AddComponent<UiRect>().Place(Canvas.ReferenceWidth * 0.5f - 110f, Canvas.ReferenceHeight * 0.5f - 110f, Diameter, Diameter);
        var image = o.AddComponent<UiImage>();
        image.color = Color.Hex(0x000000, 170);
        image.cornerRadius = Diameter * 0.5f;
        o.AddComponent<UiButton>().onClick = onClick;
        Icon(o, "close", Vector2.Zero, Diameter * 0.55f, Color.White);
        return o;
    }
}
