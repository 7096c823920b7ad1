namespace LaneDash.Proof;

public enum RunnerMove { None, Left, Right, Jump, Slide }

/// <summary>
/// Where the runner is after a frame, and what is in progress: its lane change, its jump or fall, its slide,
/// and when the player can make the next move. Frames are counted from the start of the search.
/// </summary>
public record struct RunnerState(
    float x, float y, float vy, int lane, int previousLane, bool grounded, bool jumpPressed, bool jumped,
    bool heavy, bool rolling, int rollEnds, int nextMove)
{
    // the search keeps millions of these in sets: compare the bits, not field by field through comparers
    readonly int Flags => lane | previousLane << 4 | (grounded ? 1 << 8 : 0) | (jumpPressed ? 1 << 9 : 0) | (jumped ? 1 << 10 : 0)
        | (heavy ? 1 << 11 : 0) | (rolling ? 1 << 12 : 0);

    public readonly bool Equals(RunnerState o) =>
        BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(o.x) && BitConverter.SingleToInt32Bits(y) == BitConverter.SingleToInt32Bits(o.y)
        && BitConverter.SingleToInt32Bits(vy) == BitConverter.SingleToInt32Bits(o.vy) && Flags == o.Flags && rollEnds == o.rollEnds && nextMove == o.nextMove;

    public override readonly int GetHashCode() => HashCode.Combine(BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(y),
        BitConverter.SingleToInt32Bits(vy), Flags, rollEnds, nextMove);
}

/// <summary>
/// The runner's frame as the game plays it, on a stretch with the floor everywhere: the frame step (forward,
/// gravity, lane following, landing), then the player's move, then the delayed run clip that ends a slide.
/// Contacts with the track are the search's, on the positions before and after this frame.
/// </summary>
public sealed class RunnerModel(RunnerRules rules)
{
    public readonly RunnerRules rules = rules;
    readonly int slideFrames = rules.Frames(rules.slideSeconds);
    readonly int laneChangeRunFrames = rules.Frames(rules.laneChangeRunSeconds);
    readonly int reactionFrames = rules.Frames(rules.reactionSeconds);

    /// <summary>Running on the ground in a lane, feet on the floor; the first move waits for the player's reaction.</summary>
    public RunnerState Settled(int lane, int frame) => new(rules.lanePositions[lane], rules.floorTop - rules.body.min.Y,
        -rules.gravity * rules.frameSeconds, lane, lane, true, false, false, false, false, -1, frame + reactionFrames);

    /// <summary>Frames from a jump on the ground to its landing.</summary>
    public int AirFrames()
    {
        var s = Move(Settled(0, 0), RunnerMove.Jump, 0, true);
        int frames = 1;
        // bounded, so rules without gravity cannot hang the proof
        for (s = Step(s, out _); !s.grounded && frames < rules.Frames(MaxAirSeconds); s = Step(s, out _)) frames++;
        return frames;
    }

    const float MaxAirSeconds = 10f;

    /// <summary>The runner's own frame step: it leaves the forward motion to the caller, which is the same every frame.</summary>
    public RunnerState Step(RunnerState s, out bool wasGrounded)
    {
        float dt = rules.frameSeconds;
        wasGrounded = s.grounded;
        if (s.grounded && !s.jumpPressed) s.vy = 0f;
        s.jumpPressed = false;
        s.vy -= (s.heavy ? rules.slideGravity : rules.gravity) * dt;
        s.vy = MathF.Max(s.vy, rules.fallFloor);
        float amount = s.vy * dt;
        if (amount != 0f)
        {
            s.y += amount;
            float feet = s.y + rules.body.min.Y;
            s.grounded = amount < 0f && feet < rules.floorTop;
            if (s.grounded) s.y += MathF.Min(rules.floorTop - feet + rules.groundSkin, -amount);
        }
        float target = rules.lanePositions[s.lane];
        float side = rules.sidewaysSpeed * dt;
        s.x = MathF.Abs(target - s.x) <= side ? target : s.x + MathF.CopySign(side, target - s.x);
        if (s.jumped && s.grounded)
        {
            s.jumped = false;
            if (!s.heavy) EndSlide(ref s);
        }
        if (s.grounded) s.heavy = false; // also after a slide begun in a fall, with no jump to land
        return s;
    }

    public bool CanMove(RunnerState s, RunnerMove move, int frame) => frame >= s.nextMove && move switch
    {
        RunnerMove.Left => s.lane > 0,
        RunnerMove.Right => s.lane < rules.lanePositions.Length - 1,
        RunnerMove.Jump => s.grounded,
        _ => true,
    };

    /// <summary>The player's move after the frame step, then the run clip if it is due.</summary>
    public RunnerState Move(RunnerState s, RunnerMove move, int frame, bool wasGrounded)
    {
        switch (move)
        {
            case RunnerMove.Jump:
                s.jumpPressed = true;
                s.vy += rules.jumpSpeed;
                s.rollEnds = -1; // the jump cancels the pending run clip: only its landing ends a slide
                s.jumped = true;
                break;
            case RunnerMove.Slide:
                if (!s.grounded) s.heavy = true;
                s.rolling = true;
                s.vy -= rules.jumpSpeed;
                s.rollEnds = frame + slideFrames;
                break;
            // on the ground its run clip comes soon, and ends a slide in progress if nothing ends it sooner
            case RunnerMove.Left or RunnerMove.Right:
                s.previousLane = s.lane;
                s.lane += move == RunnerMove.Right ? 1 : -1;
                if (wasGrounded && s.rolling)
                    s.rollEnds = s.rollEnds < 0 ? frame + laneChangeRunFrames : Math.Min(s.rollEnds, frame + laneChangeRunFrames);
                break;
        }
        if (move != RunnerMove.None) s.nextMove = frame + reactionFrames;
        if (s.rolling && s.rollEnds >= 0 && frame >= s.rollEnds) EndSlide(ref s);
        // a move the player could make at once is the same whenever it became possible
        s.nextMove = Math.Max(s.nextMove, frame + 1);
        return s;
    }

    static void EndSlide(ref RunnerState s)
    {
        s.rolling = false;
        s.rollEnds = -1;
    }
}
