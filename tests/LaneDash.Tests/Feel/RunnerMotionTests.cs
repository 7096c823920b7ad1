/*
 * Judges the runner's animation by the joints of the model, frame by frame, and not by which clip
 * is said to play. One test looks for the largest turn of any joint across a clip change, one for
 * the head's sideways lean in a lane change, and one counts leg swings at each speed tier. The
 * helpers walk the model's object tree, measure angles and bring the run clip to a chosen point in
 * its stride. All runs are free of obstacles, so nothing interrupts the motion being measured.
 */
using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Tests.Feel;

public class RunnerMotionTests
{
    /// <summary>
    /// Lists the model and everything below it, each parent before its children. Rotations are
    /// later matched to joints by their place in this list.
    /// </summary>
    static List<Transform> Joints(GameObject model)
    {
        var joints = new List<Transform>();
        void Walk(GameObject o)
        {
            joints.Add(o.transform);
            foreach (var c in o.children) Walk(c);
        }
        Walk(model);
        return joints;
    }

    /// <summary>
    /// Takes the first match in that order and throws if no part has the name.
    /// </summary>
    static Transform Part(GameObject model, string name) => Joints(model).First(j => j.gameObject.name == name);

    /// <summary>
    /// The angle is twice the arccosine of the dot product: 0.7071 gives 2 x 45 = 90 degrees. Abs
    /// is needed because a quaternion and its negative are the same rotation, and the clamp because
    /// a rounding error above 1 would give NaN.
    /// </summary>
    static float DegreesBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>Does the thing, then steps frame by frame and gives the largest turn of any joint between two drawn frames.</summary>
    static float LargestJointTurn(RunFixture f, List<Transform> joints, Action thing, int frames)
    {
        // Taken before the change is made, so the first comparison spans the swap itself, where a
        // snap would show.
        var before = joints.Select(j => j.localRotation).ToArray();
        thing();
        float largest = 0f;
        for (int n = 0; n < frames; n++)
        {
            f.Frames(1);
            for (int i = 0; i < joints.Count; i++)
            {
                largest = MathF.Max(largest, DegreesBetween(before[i], joints[i].localRotation));
                // Moves the reference on each frame; without it the result would be the turn since
                // the start, not the turn in one frame.
                before[i] = joints[i].localRotation;
            }
        }
        return largest;
    }

    /// <summary>Runs on until the run clip will be mid-swing that many seconds from now, where a restart would snap hardest.</summary>
    static void UntilMidSwingIn(RunFixture f, ModelAnimation anim, float seconds)
    {
        const float Stride = 0.5f; // the run clip's length
        while (true)
        {
            // Where in the stride the clip will be, from 0 to 1: at time 1.125 with 0.5 s to wait,
            // 1.625 % 0.5 = 0.125, and 0.125 / 0.5 = 0.25, which is accepted. The window is 0.05 s
            // of clip time, several frames at normal speed, so stepping by single frames does not
            // jump over it.
            float phase = (anim.time + seconds) % Stride / Stride;
            if (phase is > 0.2f and < 0.3f) return;
            f.Frames(1);
        }
    }

    public static TheoryData<string> Swaps => ["lane change", "variant swap"];

    [Theory]
    [MemberData(nameof(Swaps))]
    public void The_drawn_pose_carries_on_through_a_new_clip_without_a_snap(string swap)
    {
        using var f = new RunFixture(obstacles: false);
        // With a single variant to choose from, the changer must end on RunLean, as the last check
        // expects.
        f.runner.differenRunAnimations = [RunnerClips.RunLean];
        var model = f.runner.playerFBX!;
        var anim = model.GetComponent<ModelAnimation>()!;
        var joints = Joints(model);
        // within one frame the stride itself turns a limb by about 10 degrees; a restart from neutral mid-swing, by 40
        const float MostPerFrame = 14f;

        // After a lane change the run clip comes back only RunAfterLaneChange seconds later, so
        // the wait aims at that moment; a variant swap happens at once.
        UntilMidSwingIn(f, anim, swap == "lane change" ? PlayerScript.RunAfterLaneChange : 0f);
        Action thing = swap == "lane change" ? f.runner.RightSwiped : f.runner.RunAnimationChanger;
        float turn = LargestJointTurn(f, joints, thing, 40);

        Assert.True(turn < MostPerFrame, $"a joint turned {turn:0.0} degrees in one frame");
        Assert.Equal(swap == "lane change" ? RunnerClips.Run : RunnerClips.RunLean, anim.currentClip);
    }

    [Theory]
    [InlineData(+1)]
    [InlineData(-1)]
    public void The_runner_leans_into_a_lane_change_and_straightens_once_there(int way)
    {
        using var f = new RunFixture(obstacles: false);
        var head = Part(f.runner.playerFBX!, "Head");
        // How far the head is to the side of the runner's own position. The value at rest is
        // subtracted later, so a head that is off centre to begin with does no harm.
        float Tilt() => head.position.X - f.position.X;
        float upright = Tilt();

        if (way > 0) f.runner.RightSwiped();
        else f.runner.LeftSwiped();
        f.Frames(4);
        // Multiplying by way makes one check serve both sides: a lean of -0.15 to the left becomes
        // 0.15.
        Assert.True((Tilt() - upright) * way > 0.1f, $"the head is {Tilt() - upright:0.00} off the feet mid-change");

        f.t.Seconds(0.6f);
        Assert.InRange(Tilt() - upright, -0.02f, 0.02f);
    }

    /// <summary>
    /// Counts how often the leg's swing changes sign. A full stride passes the middle twice, so the
    /// flips are halved: 8 flips in 1.9 s are 4 strides, or about 2.1 a second.
    /// </summary>
    static float StridesPerSecond(RunFixture f, Transform leg, float seconds)
    {
        int flips = 0;
        float last = leg.localRotation.X;
        int frames = (int)(seconds * 60f);
        for (int n = 0; n < frames; n++)
        {
            f.Frames(1);
            float now = leg.localRotation.X;
            // A reading of exactly zero is not counted, as the frame after it will be: 0.1, 0,
            // -0.1 is one flip, where counting both changes of sign would give two.
            if (MathF.Sign(now) != MathF.Sign(last) && now != 0f) flips++;
            last = now;
        }
        return flips / 2f / seconds;
    }

    [Fact]
    public void The_stride_quickens_with_each_speed_tier()
    {
        using var f = new RunFixture(obstacles: false);
        // Only the plain run clip is left to choose, so the tiers differ in pace and not in clip.
        f.runner.differenRunAnimations = [RunnerClips.Run];
        var leg = Part(f.runner.playerFBX!, "LegL");
        var rates = new List<float>();
        for (int tier = 0; tier <= 3; tier++)
        {
            SpeedTiers.Apply(tier);
            // Ten frames for the new speed to take hold before the counting starts.
            f.Frames(10);
            rates.Add(StridesPerSecond(f, leg, 1.9f));
        }
        for (int i = 1; i < rates.Count; i++)
            Assert.True(rates[i] > rates[i - 1], $"strides per second by tier: {string.Join(", ", rates.Select(r => r.ToString("0.00")))}");
        // the top tier runs faster than the start by the same share as the stride
        Assert.InRange(rates[3] / rates[0], SpeedTiers.Tier3Speed / Tuning.PlayerStartSpeed * 0.85f, SpeedTiers.Tier3Speed / Tuning.PlayerStartSpeed * 1.15f);
    }
}
