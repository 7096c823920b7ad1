using System.Globalization;
using System.Numerics;
using System.Text;

namespace LaneDash.Flow;

/// <summary>How the runner stood at a moment, as its ghost shows it.</summary>
public enum GhostPose : byte { Run, Slide, Air }

/// <summary>
/// Where a run's runner was, step by step, by distance: a kept run's ghost. Samples only ever go forward, so the
/// place at a distance is found by halving; the arrays are made once and filled without allocating.
/// </summary>
public sealed class GhostTrack
{
    public const string Extension = ".ldghost", Magic = "ldghost";
    public const int FormatVersion = 1;
    /// <summary>An hour of steps; a longer run keeps its first hour's ghost.</summary>
    public const int MaxSamples = 60 * 60 * 60;
    /// <summary>What a file of that many samples takes, and more: a bigger file is none the game wrote.</summary>
    public const int MaxBytes = MaxSamples * 64;
    const float MaxCoordinate = 1e7f;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    readonly float[] z, x, y;
    readonly GhostPose[] pose;

    public GhostTrack(int capacity = MaxSamples)
    {
        z = new float[capacity];
        x = new float[capacity];
        y = new float[capacity];
        pose = new GhostPose[capacity];
    }

    public int count { get; private set; }

    public void Clear() => count = 0;

    /// <summary>Keeps where the runner is, unless it has not moved on since the last sample (a revive's wait) or the track is full.</summary>
    public void Add(Vector3 at, GhostPose p)
    {
        if (count == z.Length || (count > 0 && at.Z <= z[count - 1])) return;
        z[count] = at.Z;
        x[count] = at.X;
        y[count] = at.Y;
        pose[count] = p;
        count++;
    }

    /// <summary>Where the run was when it had come that far: between the samples either side, in the pose of the one before.
    /// False before the first sample and past the last.</summary>
    public bool At(float distance, out Vector3 at, out GhostPose p)
    {
        at = default;
        p = GhostPose.Run;
        if (count == 0 || distance < z[0] || distance > z[count - 1]) return false;
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (z[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float span = z[hi] - z[lo], t = span > 0f ? (distance - z[lo]) / span : 0f;
        at = new Vector3(x[lo] + (x[hi] - x[lo]) * t, y[lo] + (y[hi] - y[lo]) * t, distance);
        p = pose[lo];
        return true;
    }

    public string Write(int rules)
    {
        var s = new StringBuilder(32 + count * 28);
        s.Append(Magic).Append(' ').Append(FormatVersion).Append('\n');
        s.Append("rules ").Append(rules).Append('\n');
        for (int i = 0; i < count; i++)
            s.Append(z[i].ToString("R", Invariant)).Append(' ').Append(x[i].ToString("R", Invariant)).Append(' ')
                .Append(y[i].ToString("R", Invariant)).Append(' ').Append((int)pose[i]).Append('\n');
        return s.ToString();
    }

    /// <summary>Reads a ghost as the untrusted file it is: a plain file of a bounded size, of these rules, every value checked.</summary>
    public static GhostTrack? Load(string path, int rules, out string problem)
    {
        string text;
        try
        {
            if (new FileInfo(path).LinkTarget != null) return Fail(out problem, "it is a link, which the game does not follow");
            text = Encoding.UTF8.GetString(PlainFile.ReadAll(path, MaxBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(out problem, e.Message);
        }
        return Read(text, rules, out problem);
    }

    public static GhostTrack? Read(string text, int rules, out string problem)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2 || lines[0] != $"{Magic} {FormatVersion}") return Fail(out problem, "it is not a ghost of this build's format");
        if (lines[1] != $"rules {rules}") return Fail(out problem, $"it was not run under the game's rules {rules}");
        if (lines.Length - 2 > MaxSamples) return Fail(out problem, $"it holds more than {MaxSamples} samples");
        var track = new GhostTrack(lines.Length - 2);
        for (int n = 2; n < lines.Length; n++)
        {
            var f = lines[n].Split(' ');
            if (f.Length != 4 || !Coordinate(f[0], out var pz) || !Coordinate(f[1], out var px) || !Coordinate(f[2], out var py)
                || !byte.TryParse(f[3], NumberStyles.None, Invariant, out var kind) || kind > (byte)GhostPose.Air)
                return Fail(out problem, $"line {n + 1} cannot be read");
            if (track.count > 0 && pz <= track.z[track.count - 1]) return Fail(out problem, $"line {n + 1} goes back");
            track.Add(new Vector3(px, py, pz), (GhostPose)kind);
        }
        problem = "";
        return track;
    }

    static bool Coordinate(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, Invariant, out v) && float.IsFinite(v) && MathF.Abs(v) <= MaxCoordinate;

    static GhostTrack? Fail(out string problem, string reason)
    {
        problem = reason;
        return null;
    }
}
