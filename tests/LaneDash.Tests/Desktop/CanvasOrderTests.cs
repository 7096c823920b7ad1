using LaneDash.Desktop.Rendering;

namespace LaneDash.Tests.Desktop;

public class CanvasOrderTests
{
    // places on a canvas: three apart, and a wide one over both B and C
    static readonly RectF A = new(0f, 0f, 10f, 10f), B = new(100f, 0f, 10f, 10f), C = new(200f, 0f, 10f, 10f),
        BC = new(100f, 0f, 110f, 10f);

    // one letter an item: a plain shape, a text, or nothing drawn
    public static TheoryData<string, string, RectF[], int[]> Canvases => new()
    {
        // panels with their captions: every panel first, then every caption, two runs instead of six
        { "captions on panels apart", "PTPTPT", [A, A, B, B, C, C], [0, 2, 4, 1, 3, 5] },
        // a text under a panel under a text stays so, whatever it costs
        { "stacked on one place", "TPT", [A, A, A], [0, 1, 2] },
        // the panel over the waiting caption holds back the panel laid over it, though that one clears the caption
        { "a held panel holds what lies on it", "PTPP", [A, B, BC, C], [0, 1, 2, 3] },
        { "what draws nothing is left out", "PNTN", [A, A, A, A], [0, 2] },
        { "a text first starts the first run", "TPTP", [A, B, C, C], [0, 2, 1, 3] },
    };

    [Theory]
    [MemberData(nameof(Canvases))]
    public void Items_join_runs_of_one_shading_without_changing_what_lies_over_what(string canvas, string items, RectF[] bounds, int[] expected)
    {
        var shading = items.Select(c => c switch { 'P' => Shading.Plain, 'T' => Shading.Textured, _ => Shading.None }).ToArray();
        int n = shading.Length;
        var order = new int[n];
        int count = CanvasOrder.Arrange(bounds, shading, order, new int[n], new bool[n]);
        Assert.True(expected.AsSpan().SequenceEqual(order.AsSpan(0, count)), $"{canvas}: drawn as {string.Join(",", order[..count])}");
    }
}
