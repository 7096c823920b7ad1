namespace LaneDash.Content;

/// <summary>
/// Elements that come and go in one column: whichever show are stacked from the top down in their order, with no
/// gap left where one is hidden.
/// </summary>
public sealed class StackedColumn : Behaviour
{
    public UiRect[] members = [];
    public float top, step;

    protected override void AfterFrameStep() => Stack(members, top, step);

    /// <summary>Stacks the members that show from that height down, a step apart.</summary>
    public static void Stack(UiRect[] members, float top, float step)
    {
        float y = top;
        for (int i = 0; i < members.Length; i++)
        {
            var m = members[i];
            if (!m.gameObject.activeSelf) continue;
            m.anchoredPosition = m.anchoredPosition with { Y = y };
            y -= step;
        }
    }
}
