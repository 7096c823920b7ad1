using LaneDash.Content;
using LaneDash.Proof;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Tests.Track;

/// <summary>The proof's runner against the game's own, frame by frame, through the same moves.</summary>
public class RunnerModelTests
{
    /// <summary>Makes the moves where a swipe would: after the runner's frame step, before the delayed calls.</summary>
    sealed class ScriptedMoves : Behaviour
    {
        public Dictionary<int, RunnerMove> at = new();
        int frame;

        protected internal override void FrameStep()
        {
            var runner = PlayerScript.instance!;
            if (!at.TryGetValue(++frame, out var move)) return;
            switch (move)
            {
                case RunnerMove.Jump: runner.UpSwiped(); break;
                case RunnerMove.Slide: runner.DownSwiped(); break;
                case RunnerMove.Left: runner.LeftSwiped(); break;
                case RunnerMove.Right: runner.RightSwiped(); break;
            }
        }
    }

    public static TheoryData<string, int[], RunnerMove[]> Scripts() => new()
    {
        // the jump's arc, a lane change in the air, then a slide in the air that drops the runner
        { "jump, swerve, drop", [5, 12, 25], [RunnerMove.Jump, RunnerMove.Right, RunnerMove.Slide] },
        // a lane change on the ground ends a slide soon after, in the air it does not
        { "slide then swerve", [5, 20], [RunnerMove.Slide, RunnerMove.Left] },
        { "jump, drop, swerve in the air, swerve on the ground", [5, 15, 17, 30], [RunnerMove.Jump, RunnerMove.Slide, RunnerMove.Right, RunnerMove.Left] },
        // a jump during a slide keeps it on until the landing
        { "slide then jump", [5, 20], [RunnerMove.Slide, RunnerMove.Jump] },
        // two quick lane changes, then back before the far lane is reached
        { "swerves", [5, 6, 12], [RunnerMove.Right, RunnerMove.Left, RunnerMove.Left] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void TheModelMovesAsTheRunnerDoes(string name, int[] frames, RunnerMove[] moves)
    {
        using var run = new RunFixture(obstacles: false);
        var script = new GameObject("Moves").AddComponent<ScriptedMoves>();
        for (int i = 0; i < frames.Length; i++) script.at[frames[i]] = moves[i];
        var model = new RunnerModel(BlockProofRules.FromGame());
        var s = model.Settled(run.runner.currentLane, 0);

        for (int frame = 1; frame <= 90; frame++)
        {
            run.Frames(1);
            s = model.Move(model.Step(s, out bool wasGrounded), script.at.GetValueOrDefault(frame), frame, wasGrounded);
            var p = run.position;
            Assert.True(MathF.Abs(p.X - s.x) < 1e-4f && MathF.Abs(p.Y - s.y) < 1e-4f && run.runner.isRolling == s.rolling,
                $"{name}, frame {frame}: the runner is at ({p.X}, {p.Y}) {(run.runner.isRolling ? "sliding" : "")}, the model at ({s.x}, {s.y}) {(s.rolling ? "sliding" : "")}");
        }
    }
}
