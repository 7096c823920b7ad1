namespace LaneDash.Desktop.Rendering;

/// <summary>What a canvas item draws through: nothing, plain shapes, or a texture's samples.</summary>
enum Shading : byte { None, Plain, Textured }

/// <summary>
/// Orders the canvas into as few runs of one shading as it can, because each change of shader flushes the batch and
/// changes the renderer's state. An item moves ahead of earlier ones only when it overlaps none of them, so what lies
/// over what stays as the list has it.
/// </summary>
static class CanvasOrder
{
    /// <summary>Fills <paramref name="order"/> with the indices of the items that draw something, and returns how many.</summary>
    /// <param name="bounds">each item's reach: every pixel it may touch lies inside</param>
    /// <param name="waiting">room for as many indices as there are items</param>
    /// <param name="placed">room for as many flags as there are items</param>
    public static int Arrange(ReadOnlySpan<RectF> bounds, ReadOnlySpan<Shading> shading, Span<int> order, Span<int> waiting, Span<bool> placed)
    {
        int n = shading.Length, count = 0, first = 0;
        for (int i = 0; i < n; i++) placed[i] = shading[i] == Shading.None;
        while (true)
        {
            while (first < n && placed[first]) first++;
            if (first == n) return count;
            // one run: every item of the first one's shading that nothing earlier and still waiting lies under
            var run = shading[first];
            int waitingCount = 0;
            for (int j = first; j < n; j++)
            {
                if (placed[j]) continue;
                if (shading[j] == run && !Overlaps(bounds, j, waiting[..waitingCount]))
                {
                    order[count++] = j;
                    placed[j] = true;
                }
                else waiting[waitingCount++] = j;
            }
        }
    }

    static bool Overlaps(ReadOnlySpan<RectF> bounds, int item, ReadOnlySpan<int> others)
    {
        var a = bounds[item];
        foreach (int k in others)
        {
            var b = bounds[k];
            if (a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h) return true;
        }
        return false;
    }
}
