
namespace LaneDash.Content;

/// <summary>
/// Controls that share a row: whichever of them show stand side by side, centred together, so a lone one sits in
/// the middle rather than where its partner left room for it.
/// </summary>
public sealed class CentredRow : Behaviour
{
    public UiRect[] members = [];
    public float spacing;

    protected override void AfterFrameStep()
    {
        int shown = 0;
        for (int i = 0; i < members.Length; i++) if (members[i].gameObject.activeSelf) shown++;
        float x = -(shown - 1) * spacing / 2f;
        for (int i = 0; i < members.Length; i++)
        {
            var m = members[i];
            if (!m.gameObject.activeSelf) continue;
            m.anchoredPosition = m.anchoredPosition with { X = x };
            x += spacing;
        }
    }
}
