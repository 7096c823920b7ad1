using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Proof;

/// <summary>The numbers of the block proof, read from the game's tuning, the runner's rules and the track's models.</summary>
public static class BlockProofRules
{
    /// <summary>What the proof asks of a player: a quarter of a second between one move and the next.</summary>
    public const float ReactionSeconds = 0.25f;

    public static RunnerRules FromGame()
    {
        return new RunnerRules
        {
            frameSeconds = GameSession.FrameSeconds,
            tierSpeeds = [Tuning.PlayerStartSpeed, SpeedTiers.Tier1Speed, SpeedTiers.Tier2Speed, SpeedTiers.Tier3Speed],
            lanePositions = Tuning.LanePositions,
            sidewaysSpeed = Tuning.PlayerLeftRightSpeed,
            jumpSpeed = Tuning.JumpHeight,
            gravity = Tuning.Gravity,
            slideGravity = PlayerScript.AirSlideGravity,
            fallFloor = PlayerScript.VerticalSpeedFloor,
            floorTop = PlatformPieces.FloorTop,
            groundSkin = CharacterController.Skin,
            slideSeconds = PlayerScript.RunAfterSlide,
            laneChangeRunSeconds = PlayerScript.RunAfterLaneChange,
            reactionSeconds = ReactionSeconds,
            body = PlayScene.RunnerBody,
            obstacles = ObstacleKinds.All,
        };
    }

    /// <summary>
    /// The free stretch between a block and the next one on the following piece: the piece's length, less what the
    /// first block's slots take of it, and the way into the next block's first slot.
    /// </summary>
    public static float FreeStretch(BlockLayout before, BlockLayout after) =>
        PlatformPieces.Length + after.initialTrainGap - (before.initialTrainGap + before.trainLength * SlotCount(before));

    public static int SlotCount(BlockLayout block) =>
        Math.Max(block.leftLaneItem.Length, Math.Max(block.centerLaneItem.Length, block.rightLaneItem.Length));
}
