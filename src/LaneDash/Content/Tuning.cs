using LaneDash.Flow;

namespace LaneDash.Content;

/// <summary>The run's tuning values in one place.</summary>
public static class Tuning
{
    /// <summary>Lanes from the player's left to right; three trains of width 2.6 fit side by side with gaps.</summary>
    public static readonly float[] LanePositions = [-3.2f, 0f, 3.2f];
    public const int NumberOfUpperCoins = 50;
    public const int UnicornPowerDuration = 10;
    /// <summary>Tier 0 is then the same at the start of a run and after a restore.</summary>
    public const float PlayerStartSpeed = 35f;
    public const float JumpHeight = 40f, Gravity = 120f, PlayerLeftRightSpeed = 30f;

    public static void ApplyTo(GameManager gm)
    {
        gm.lanePositions = (float[])LanePositions.Clone();
        gm.numberOfUpperCoins = NumberOfUpperCoins;
        gm.unicronPowerDuration = UnicornPowerDuration;
        gm.playerStartSpeed = PlayerStartSpeed;
        gm.jumpHeight = JumpHeight;
        gm.gravity = Gravity;
        gm.playerLeftRightSpeed = PlayerLeftRightSpeed;
        gm.initialState = GameManager.GameState.MainMenu;
    }
}
