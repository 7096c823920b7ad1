using System.Numerics;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>The badge that tells a replay from a run being played, at the top between the score and the pause button.</summary>
public static class ReplayMark
{
    public const string Name = "Replay Mark", Caption = "Replay", Assisted = "assisted";

    /// <param name="assisted">the run was played with an assist, which the badge says below its caption</param>
    public static void Build(GameObject canvas, bool assisted)
    {
        var badge = Badge(canvas, Name, new Vector2(150f, 840f), new Vector2(280f, 110f), ScreenPalette.Dim);
        Label(badge, "Caption", Caption, new Vector2(0f, assisted ? 14f : 0f), 260f, assisted ? 50f : 64f, ScreenPalette.Gold);
        if (assisted) Label(badge, "Assisted", Assisted, new Vector2(0f, -30f), 260f, 30f, ScreenPalette.Note);
    }
}
