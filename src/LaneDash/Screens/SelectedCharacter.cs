using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>The stored choice of runner as the screens use it to pick models and pictures.</summary>
static class SelectedCharacter
{
    public const int Count = 3;

    /// <summary>A choice outside the three runners, as an edited or damaged profile may hold, reads as the first.</summary>
    public static int Of(GameStats? stats)
    {
        int selected = stats?.PlayerSelect ?? 0;
        return selected is >= 0 and < Count ? selected : 0;
    }
}
