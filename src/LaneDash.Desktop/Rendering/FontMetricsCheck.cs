using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// The game fits its labels with the font's widths written into <see cref="TextMetrics"/>; this checks them
/// against the font the window really draws with, so a changed font cannot quietly overflow every label.
/// </summary>
static class FontMetricsCheck
{
    public const string MismatchLine = "Text metrics differ from the drawn font";
    const float Size = 40f;
    const string Sample = "Swipe to change lanes 1000000000";

    public static void Run(Font font)
    {
        for (char c = ' '; c <= '~'; c++)
            if (!Agrees(font, c.ToString())) return;
        Agrees(font, Sample);
    }

    static bool Agrees(Font font, string text)
    {
        float drawn = MeasureTextEx(font, text, Size, TextCache.Spacing(Size)).X;
        float expected = TextMetrics.Width(text, Size);
        if (MathF.Abs(drawn - expected) < 0.01f) return true;
        Log.Line($"{MismatchLine}: \"{text}\" is {drawn} wide at {Size}, the game counts {expected}");
        return false;
    }
}
