using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// A rectangle anchored inside its parent's rectangle, in reference units with y up.
/// Anchors and pivot are fractions of the parent; the object's local scale scales it about its pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    public UiRect Anchor(float minX, float minY, float maxX, float maxY)
    {
        anchorMin = new Vector2(minX, minY);
        anchorMax = new Vector2(maxX, maxY);
        return this;
    }

    public UiRect Place(float x, float y, float w, float h)
    {
        anchoredPosition = new Vector2(x, y);
        sizeDelta = new Vector2(w, h);
        return this;
    }

    /// <summary>Stretches over the whole parent.</summary>
    public UiRect Fill()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        return this;
    }

    public RectF Resolve(in RectF parent)
    {
        var aMin = new Vector2(parent.x + anchorMin.X * parent.w, parent.y + anchorMin.Y * parent.h);
        var aMax = new Vector2(parent.x + anchorMax.X * parent.w, parent.y + anchorMax.Y * parent.h);
        var size = aMax - aMin + sizeDelta;
        var s = transform.localScale;
        var pivotAt = Vector2.Lerp(aMin, aMax, pivot) + anchoredPosition;
        size = new Vector2(size.X * s.X, size.Y * s.Y);
        return new RectF(pivotAt.X - pivot.X * size.X, pivotAt.Y - pivot.Y * size.Y, size.X, size.Y);
    }
}

public readonly record struct RectF(float x, float y, float w, float h)
{
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    public Vector2 center => new(x + w * 0.5f, y + h * 0.5f);
}
