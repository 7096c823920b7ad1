using LaneDash.Flow;

namespace LaneDash.Content;

/// <summary>
/// A control that spends coins looks it can only while the player has them: greyed out with a faded caption
/// otherwise. Pressing it still answers as the screen decides (a not-enough-coins notice).
/// </summary>
public sealed class PriceLook : Behaviour
{
    public static readonly ButtonStyle Unaffordable = new(Color.Hex(0x5B6478), Color.Hex(0xB5BDCB));

    public UiImage? fill;
    public UiText? caption;
    public ButtonStyle style;
    public Func<int> price = () => 0;

    /// <summary>Gives a control this look: its fill and caption follow the price against the coins held.</summary>
    public static PriceLook On(GameObject control, UiText? caption, ButtonStyle style, Func<int> price)
    {
        var look = control.AddComponent<PriceLook>();
        look.fill = control.GetComponent<UiImage>();
        look.caption = caption;
        look.style = style;
        look.price = price;
        return look;
    }

    public bool affordable => (GameManager.Instance?.gameStats?.CoinsCount ?? 0) >= price();

    protected override void FrameStep()
    {
        var look = affordable ? style : Unaffordable;
        if (fill != null) fill.color = look.fill;
        if (caption != null) caption.color = look.caption;
    }
}
