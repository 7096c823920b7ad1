using System.Numerics;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>The badge that tells a replay from a run being played, at the top between the score and the pause button.</summary>
public static class ReplayMark
{
    public const string Name = "Replay Mark", Caption = "Replay";

    public static void Build(GameObject canvas)
    {
        var badge = Badge(canvas, Name, new Vector2(150f, 840f), new Vector2(280f, 110f), ScreenPalette.Dim);
        Label(badge, "Caption", Caption, Vector2.Zero, 260f, 64f, ScreenPalette.Gold);
    }
}
