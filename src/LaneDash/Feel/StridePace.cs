using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Feel;

/// <summary>The runner's looping clips keep time with its speed, so the feet keep up with the ground as the tiers rise.</summary>
public sealed class StridePace : Behaviour
{
    protected override void FrameStep()
    {
        var runner = PlayerScript.instance;
        var anim = runner?.playerFBX?.GetComponent<ModelAnimation>();
        if (runner == null || anim == null) return;
        bool running = Game.gameState == Game.GameState.Playing;
        anim.loopRate = running ? MathF.Max(runner.speed / Tuning.PlayerStartSpeed, 1f) : 1f;
    }
}
