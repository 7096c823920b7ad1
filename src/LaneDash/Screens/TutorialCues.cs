using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Screens;

/// <summary>
/// The tutorial's hint points: just before the first train, low barricade and high barricade in the runner's lane
/// it asks for the move that gets past each; once the runner has got past one of each, the tutorial ends for good.
/// </summary>
public sealed class TutorialCues : Behaviour
{
    /// <summary>Distance ahead of an obstacle's front at which its hint shows: about two thirds of a second at the start speed.</summary>
    public const float CueDistance = 24f;
    const float SameLane = 0.5f;

    enum Move { Tilt, Jump, Slide }
    const int Moves = 3;

    readonly GameObject?[] cued = new GameObject?[Moves];
    readonly bool[] passed = new bool[Moves];
    bool hintsCleared;

    protected override void FrameStep()
    {
        var tutorial = TutorialManager.Instance;
        var runner = PlayerScript.instance;
        var pools = ObjectPoolingManager.instance;
        if (tutorial == null || !tutorial.isTutorialPlay || runner == null || pools == null) return;
        if (Game.gameState == Game.GameState.GameOver)
        {
            if (!hintsCleared) tutorial.GameOver();
            hintsCleared = true;
            return;
        }
        if (Game.gameState != Game.GameState.Playing) return;
        hintsCleared = false;
        var lanes = GameManager.Instance?.lanePositions;
        if (lanes == null || runner.currentLane < 0 || runner.currentLane >= lanes.Length) return;
        // the lane the runner is in or heading for, and how far it has come
        var at = new System.Numerics.Vector2(lanes[runner.currentLane], runner.transform.position.Z);
        Follow(Move.Tilt, pools.redTrainPool, at, tutorial);
        Follow(Move.Tilt, pools.greenTrainPool, at, tutorial);
        Follow(Move.Jump, pools.smallBarigadePool, at, tutorial);
        Follow(Move.Slide, pools.largeBarigadePool, at, tutorial);
        if (passed[(int)Move.Tilt] && passed[(int)Move.Jump] && passed[(int)Move.Slide]) tutorial.TutorailOff();
    }

    void Follow(Move move, ObjectPooling? pool, System.Numerics.Vector2 at, TutorialManager tutorial)
    {
        int m = (int)move;
        if (passed[m]) return;
        var obstacle = cued[m];
        if (obstacle != null)
        {
            if (!obstacle.activeInHierarchy) cued[m] = null; // recycled before the runner reached it
            else if (Bounds(obstacle).max.Z < at.Y) passed[m] = true;
            return;
        }
        if (pool == null) return;
        var members = pool.objectArrayList;
        for (int i = 0; i < members.Count; i++)
        {
            var o = members[i];
            if (!o.activeInHierarchy || MathF.Abs(o.transform.position.X - at.X) > SameLane) continue;
            float ahead = Bounds(o).min.Z - at.Y;
            if (ahead <= 0f || ahead > CueDistance) continue;
            cued[m] = o;
            Cue(move, tutorial);
            return;
        }
    }

    static Bounds Bounds(GameObject o)
    {
        var volume = o.GetComponent<BoxVolume>();
        var p = o.transform.position;
        return volume != null ? volume.worldBounds : new Bounds(p, p);
    }

    static void Cue(Move move, TutorialManager tutorial)
    {
        switch (move)
        {
            case Move.Tilt: tutorial.TiltLeftRight(); break;
            case Move.Jump: tutorial.JumpText(); break;
            default: tutorial.SlideText(); break;
        }
    }
}
