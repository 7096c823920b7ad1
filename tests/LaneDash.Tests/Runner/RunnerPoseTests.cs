using System.Numerics;
using LaneDash.Content;

namespace LaneDash.Tests.Runner;

public class RunnerPoseTests
{
    // a slide reads as one when the runner lies back with its feet out ahead, low, and its head up behind them;
    // a heap has the legs folded up over the body
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Down_in_a_slide_the_feet_are_out_ahead_and_low_with_the_head_up_behind_them(int character)
    {
        using var t = new TestWorld();
        var model = Characters.Build(character, new GameObject("Runner"), ModelBuilder.Paint(0xFFFFFF));
        model.SetActive(true);
        var rig = new ModelRig(model);
        RunnerClips.All.Single(c => c.name == RunnerClips.Slide).pose(rig, 0.35f);
        Vector3 At(string part, float down) => rig.Part(part)!.TransformPoint(new Vector3(0f, -down, 0f));
        var hips = At("Hips", 0f);
        var head = At("Head", -0.3f);
        foreach (var leg in new[] { "LegL", "LegR" })
        {
            var foot = At(leg, 0.95f);
            Assert.True(foot.Z > hips.Z + 0.5f, $"{leg}'s foot {foot.Z - hips.Z:0.00} ahead of the hips");
            Assert.True(foot.Y < hips.Y + 0.1f, $"{leg}'s foot {foot.Y - hips.Y:0.00} above the hips");
            Assert.True(head.Y > foot.Y + 0.5f && head.Z < foot.Z, $"the head at {head}, {leg}'s foot at {foot}");
        }
        Assert.True(head.Y > hips.Y + 0.5f, $"the head {head.Y - hips.Y:0.00} above the hips");
    }
}
