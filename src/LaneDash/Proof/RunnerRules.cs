using LaneDash.Track;

namespace LaneDash.Proof;

/// <summary>
/// The numbers a runner's way through a block depends on: its speeds, moves and body, and what each kind of
/// obstacle presents to it.
/// </summary>
public sealed class RunnerRules
{
    public float frameSeconds;
    /// <summary>Forward speed of each speed tier, lowest first.</summary>
    public float[] tierSpeeds = [];
    public float[] lanePositions = [];
    public float sidewaysSpeed;
    public float jumpSpeed, gravity, slideGravity, fallFloor;
    public float floorTop, groundSkin;
    /// <summary>How long a slide protects, and how soon after a lane change on the ground its protection ends.</summary>
    public float slideSeconds, laneChangeRunSeconds;
    /// <summary>The player's: time between one move and the next.</summary>
    public float reactionSeconds;
    public Bounds body;
    public IReadOnlyList<ObstacleKind> obstacles = [];

    /// <summary>The first whole frame at or after the given time, as the game's delayed calls count it.</summary>
    public int Frames(float seconds)
    {
        int n = 0;
        double t = 0;
        while (t < seconds)
        {
            t += frameSeconds;
            n++;
        }
        return n;
    }
}
