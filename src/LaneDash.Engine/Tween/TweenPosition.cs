using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// Moves a canvas element between two anchored positions: forwards to <see cref="to"/>, backwards to
/// <see cref="from"/>. It runs on real time, so a frozen game does not stop a menu's motion.
/// </summary>
public sealed class TweenPosition : Behaviour
{
    public Vector2 from, to;
    public float duration = 0.25f;
    /// <summary>Switches the element off once it is back at <see cref="from"/>, so a folded control cannot be pressed.</summary>
    public bool hideAtFrom = true;

    /// <summary>0 at <see cref="from"/>, 1 at <see cref="to"/>.</summary>
    public float factor { get; private set; }
    public int direction { get; private set; }

    /// <summary>Puts the element at one end at once, without motion.</summary>
    public void Snap(float at)
    {
        factor = Math.Clamp(at, 0f, 1f);
        direction = 0;
        Apply();
        if (hideAtFrom) gameObject.SetActive(factor > 0f);
    }

    public void PlayForward()
    {
        direction = 1;
        gameObject.SetActive(true);
    }

    public void PlayReverse()
    {
        if (factor <= 0f) return;
        direction = -1;
    }

    protected internal override void FrameStep()
    {
        if (direction == 0) return;
        float step = duration > 0f ? Clock.unscaledDeltaTime / duration : 1f;
        factor = Math.Clamp(factor + direction * step, 0f, 1f);
        Apply();
        if (factor > 0f && factor < 1f) return;
        direction = 0;
        if (factor <= 0f && hideAtFrom) gameObject.SetActive(false);
    }

    void Apply()
    {
        var rect = gameObject.GetComponent<UiRect>();
        if (rect == null) return;
        // eased at both ends, as a control slides out and settles
        float k = factor * factor * (3f - 2f * factor);
        rect.anchoredPosition = Vector2.Lerp(from, to, k);
    }
}
