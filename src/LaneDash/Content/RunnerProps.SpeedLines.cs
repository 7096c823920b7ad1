/*
 * Builds a ring of glowing streaks round the runner and loops them backwards past it. SpeedLines
 * creates one named part per streak at its home position and registers StreamPose as the looping
 * default clip. At each pose StreamPose finds the parts again by those names and moves them from
 * their homes, so both methods must use the same name and home tables. The root is returned
 * switched off, so a caller has to activate it.
 */
using System.Numerics;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

public static partial class RunnerProps
{
    public const string Stream = "stream";
    const int StreakCount = 16;
    const float StreakRange = 14f, StreamSeconds = 0.35f;
    const float GoldenAngle = 2.39996f;

    static readonly string[] StreakNames = Enumerable.Range(0, StreakCount).Select(i => "Streak" + i).ToArray();
    static readonly Vector3[] StreakHomes = Enumerable.Range(0, StreakCount).Select(StreakHome).ToArray();
    static readonly uint[] StreakColors = [0xFFFFFF, 0xB3F5FF, 0xFFF3B0];

    /// <summary>Thin glowing streaks rushing past the runner; the first runner's power shows them.</summary>
    public static GameObject SpeedLines(GameObject runner)
    {
        var root = new GameObject("Speed Lines", runner);
        for (int i = 0; i < StreakCount; i++)
        {
            var streak = Part(root, StreakNames[i], StreakHomes[i]);
            // Lengths cycle through 1.6, 2.3, 3.0 and 3.7.
            float length = 1.6f + i % 4 * 0.7f;
            Box(streak, Vector3.Zero, new Vector3(0.05f, 0.05f, length), TrackParts.Glow(StreakColors[i % StreakColors.Length]));
        }
        var anim = root.AddComponent<ModelAnimation>();
        anim.AddClip(new AnimationClip(Stream, StreamSeconds, true, StreamPose));
        anim.defaultClip = Stream;
        root.SetActive(false);
        return root;
    }

    /// <summary>Spread round the runner on a golden-angle spiral, so no two streaks line up.</summary>
    static Vector3 StreakHome(int i)
    {
        float angle = i * GoldenAngle, radius = 1.1f + i % 3 * 0.5f;
        // The fraction of i * 0.618034 scatters depth over -7 to 7: i = 1 gives 0.118 * 14 = 1.65.
        float z = (i * 0.618034f % 1f - 0.5f) * StreakRange;
        // Without the 0.15 floor, the widest radius, 2.1, could reach down to 1.2 - 1.68 = -0.48.
        return new Vector3(MathF.Cos(angle) * radius, MathF.Max(0.15f, 1.2f + MathF.Sin(angle) * radius * 0.8f), z);
    }

    /// <summary>Every streak slides backwards and comes round again in front, seamlessly over the loop.</summary>
    static void StreamPose(ModelRig rig, float t)
    {
        // A full loop shifts by exactly StreakRange, so the last pose meets the first.
        float shift = t / StreamSeconds * StreakRange;
        for (int i = 0; i < StreakCount; i++)
        {
            var streak = rig.Part(StreakNames[i]);
            if (streak == null) continue;
            var home = StreakHomes[i];
            float z = home.Z - shift + StreakRange * 0.5f;
            // Floor also wraps negatives: home -7 at half a loop gives -7, which becomes 7, then 0
            // once re-centred.
            z -= MathF.Floor(z / StreakRange) * StreakRange;
            streak.localPosition = new Vector3(home.X, home.Y, z - StreakRange * 0.5f);
        }
    }
}
