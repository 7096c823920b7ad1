using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>The stored choice of runner as the screens use it to pick models and pictures.</summary>
static class SelectedCharacter
{
    public const int Count = GameStats.CharacterCount;

    public static int Of(GameStats? stats) => stats?.PlayerSelect ?? 0;
}
