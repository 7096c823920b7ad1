namespace LaneDash.Tests.Support;

/// <summary>
/// Reads a composed frame as the player does: every text stays inside the box it is drawn in and on the panel
/// it sits on, clear of the icons on that panel, at a size that can still be read.
/// </summary>
static class LabelLayout
{
    /// <summary>The smallest line height a label may shrink to, in reference units.</summary>
    public const float SmallestReadable = 28f;
    const float Slack = 0.5f;

    public static List<string> Problems(World world)
    {
        var list = new DrawList();
        DrawListBuilder.Build(world, list);
        var draws = list.ui.Take(list.uiCount).ToArray();
        var images = draws.Where(d => d.kind == UiDrawKind.Image).ToArray();
        var problems = new List<string>();
        foreach (var d in draws.Where(d => d.kind == UiDrawKind.Text && (d.isNumber || d.text.Length > 0)))
        {
            string text = d.isNumber ? d.number.ToString() : d.text;
            string where = $"\"{text}\" ({Path(d.owner)})";
            var box = Drawn(d, text);
            if (box.w > d.rect.w + Slack) problems.Add($"{where} is {box.w:0} wide in a box of {d.rect.w:0}");
            if (d.fontPixels < SmallestReadable * Screen.uiScale - Slack) problems.Add($"{where} shrank to {d.fontPixels / Screen.uiScale:0}");
            if (d.fontPixels < TextMetrics.SmallestPixels - 0.01f) problems.Add($"{where} is drawn {d.fontPixels:0.0} pixels high");
            var panel = images.LastOrDefault(i => IsAbove(i.owner, d.owner) && i.picture.kind != PictureKind.Icon);
            if (panel.owner != null && !Inside(box, panel.rect)) problems.Add($"{where} leaves its panel {panel.owner.name}");
            // icons on the same panel; a badge laid over the corner of an icon on purpose sits on a panel of its own
            if (panel.owner == null) continue;
            foreach (var icon in images.Where(i => i.picture.kind == PictureKind.Icon && IsAbove(panel.owner, i.owner) && !IsAbove(i.owner, d.owner)))
                if (Overlap(box, icon.rect)) problems.Add($"{where} runs into the icon {Path(icon.owner)}");
        }
        return problems;
    }

    static RectF Drawn(in UiDraw d, string text)
    {
        float w = TextMetrics.Width(text, d.fontPixels), h = d.fontPixels;
        float x = d.align switch
        {
            TextAlign.Left => d.rect.x,
            TextAlign.Right => d.rect.x + d.rect.w - w,
            _ => d.rect.x + (d.rect.w - w) / 2f,
        };
        return new RectF(x, d.rect.y + (d.rect.h - h) / 2f, w, h);
    }

    static bool IsAbove(GameObject ancestor, GameObject o)
    {
        for (var at = o; at != null; at = at.parent)
            if (at == ancestor) return true;
        return false;
    }

    static bool Inside(RectF a, RectF b) =>
        a.x >= b.x - Slack && a.y >= b.y - Slack && a.x + a.w <= b.x + b.w + Slack && a.y + a.h <= b.y + b.h + Slack;

    static bool Overlap(RectF a, RectF b) =>
        a.x < b.x + b.w - Slack && b.x < a.x + a.w - Slack && a.y < b.y + b.h - Slack && b.y < a.y + a.h - Slack;

    static string Path(GameObject o) => o.parent == null ? o.name : Path(o.parent) + "/" + o.name;
}
