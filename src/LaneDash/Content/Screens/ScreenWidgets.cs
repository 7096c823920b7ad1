using System.Numerics;

namespace LaneDash.Content;

/// <summary>
/// Building blocks of the screens. Positions are offsets of an element's centre from its parent's centre,
/// in units of the 1080 x 1920 reference, y up.
/// </summary>
public static class ScreenWidgets
{
    public const float CornerRadius = 48f;

    public static GameObject Node(string name, GameObject parent) => OverlayWidgets.Node(name, parent);

    /// <summary>An invisible element over the whole parent, to group controls.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var o = Node(name, parent);
        o.AddComponent<UiRect>().Fill();
        return o;
    }

    public static GameObject Panel(GameObject parent, string name, Vector2 at, Vector2 size, Color color, float radius = CornerRadius)
    {
        var o = Node(name, parent);
        o.AddComponent<UiRect>().Place(at.X, at.Y, size.X, size.Y);
        var image = o.AddComponent<UiImage>();
        image.color = color;
        image.cornerRadius = radius;
        return o;
    }

    public static UiText Label(GameObject parent, string name, string text, Vector2 at, float width, float fontSize, Color color) =>
        OverlayWidgets.Label(parent, name, text, at, width, fontSize, color);

    /// <summary>
    /// A large rounded control with a caption, named after the operation it runs. The caption's size follows the
    /// height unless given; a caption too long for the control is drawn smaller to fit it.
    /// </summary>
    public static GameObject Button(GameObject parent, string operation, string caption, Vector2 at, Vector2 size,
        ButtonStyle style, Action onClick, float? captionSize = null)
    {
        var o = Control(parent, operation, at, size, style, onClick);
        Label(o, "Caption", caption, Vector2.Zero, size.X, captionSize ?? size.Y * 0.42f, style.caption);
        return o;
    }

    /// <summary>A round control showing an icon drawn in code.</summary>
    public static GameObject IconButton(GameObject parent, string operation, string icon, Vector2 at, float diameter,
        ButtonStyle style, Action onClick)
    {
        var o = Control(parent, operation, at, new Vector2(diameter, diameter), style, onClick);
        Icon(o, icon, Vector2.Zero, diameter * 0.6f, style.caption);
        return o;
    }

    public static UiImage Icon(GameObject parent, string icon, Vector2 at, float size, Color color)
    {
        var o = Node("Icon", parent);
        o.AddComponent<UiRect>().Place(at.X, at.Y, size, size);
        var image = o.AddComponent<UiImage>();
        image.picture = Picture.Icon(icon);
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Narrows a label's box about its middle so that it ends short of the icon beside it, whatever the text size.</summary>
    public static void KeepClearOf(UiText label, UiImage icon)
    {
        var box = label.GetComponent<UiRect>()!;
        var beside = icon.GetComponent<UiRect>()!;
        float room = 2f * (MathF.Abs(beside.anchoredPosition.X - box.anchoredPosition.X) - beside.sizeDelta.X / 2f);
        box.sizeDelta = box.sizeDelta with { X = MathF.Min(box.sizeDelta.X, room) };
    }

    /// <summary>The caption <see cref="Button"/> gave the control.</summary>
    public static UiText CaptionOf(GameObject button) => button.FindChild("Caption")!.GetComponent<UiText>()!;

    /// <summary>A panel that only shows: presses go through it to what lies beneath.</summary>
    public static GameObject Badge(GameObject parent, string name, Vector2 at, Vector2 size, Color color, float radius = CornerRadius)
    {
        var o = Panel(parent, name, at, size, color, radius);
        o.GetComponent<UiImage>()!.raycastTarget = false;
        return o;
    }

    /// <summary>A dimmed cover over the whole parent that also shields what lies beneath from presses.</summary>
    public static GameObject Backdrop(GameObject parent)
    {
        var backdrop = Group(parent, "Backdrop");
        backdrop.AddComponent<UiImage>().color = ScreenPalette.Dim;
        return backdrop;
    }

    /// <summary>A rounded panel with its title along the top, narrower than the panel where icons stand beside it.</summary>
    public static GameObject Card(GameObject parent, string name, string title, Vector2 at, Vector2 size, float? titleWidth = null)
    {
        var panel = Panel(parent, name, at, size, ScreenPalette.Panel);
        Label(panel, "Title", title, new Vector2(0f, size.Y / 2f - 130f), titleWidth ?? size.X - 80f, 84f, ScreenPalette.Title);
        return panel;
    }

    /// <summary>A dimmed backdrop and a centred card over it.</summary>
    public static GameObject Dialog(GameObject root, string title, Vector2 size, float? titleWidth = null)
    {
        Backdrop(root);
        return Card(root, "Panel", title, Vector2.Zero, size, titleWidth);
    }

    static GameObject Control(GameObject parent, string operation, Vector2 at, Vector2 size, ButtonStyle style, Action onClick)
    {
        var o = Panel(parent, operation, at, size, style.fill, MathF.Min(size.X, size.Y) / 2f);
        o.AddComponent<UiButton>().onClick = onClick;
        return o;
    }
}
