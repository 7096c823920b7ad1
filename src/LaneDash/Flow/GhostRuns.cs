namespace LaneDash.Flow;

/// <summary>
/// The ghosts of kept runs: every run's way is kept as it goes, written beside its replay whenever that replay is
/// kept; a run on a track a kept run was laid on is shown the best of those as its ghost.
/// </summary>
public static class GhostRuns
{
    /// <summary>Whether a ghost is shown; the run's way is kept either way, for a ghost shown later.</summary>
    public static readonly SwitchSetting Shown = new("ghost", true);

    /// <summary>The way of the run now going, filled step by step.</summary>
    public static readonly GhostTrack recording = new();

    /// <summary>The ghost of this run's track; none when there is no kept run on it, or the ghost is switched off.</summary>
    public static GhostTrack? shown { get; private set; }

    public static string GhostPath(string replayPath) => Path.ChangeExtension(replayPath, GhostTrack.Extension);

    internal static void Reset() => shown = null;

    /// <summary>A run begins on the track of that seed: its way is kept afresh, and the best kept run on that track becomes its ghost.</summary>
    internal static void RunStarted(ulong track)
    {
        recording.Clear();
        shown = Settings.Get(Shown) ? BestOn(track) : null;
    }

    /// <summary>The replay was kept: its run's way goes beside it.</summary>
    internal static void Kept(string replayPath, int rules) => ReplaySaves.SubmitBeside(GhostPath(replayPath), recording.Write(rules));

    /// <summary>The ghost of the best-scoring kept replay laid on that track, which this build can play and whose ghost it can read.</summary>
    static GhostTrack? BestOn(ulong track)
    {
        if (ReplaySaves.runsFolder is not { } folder || !Directory.Exists(folder)) return null;
        string? best = null;
        int bestScore = int.MinValue;
        foreach (var path in KeptRuns.Files(folder))
        {
            if (KeptRuns.Head(path, out _) is not { } head || RunReplays.RecordedTrack(head) != track || head.score <= bestScore) continue;
            best = path;
            bestScore = head.score;
        }
        if (best == null || !File.Exists(GhostPath(best))) return null;
        var ghost = GhostTrack.Load(GhostPath(best), RunReplays.Rules, out var problem);
        if (ghost == null) Log.Line($"The ghost {GhostPath(best)} cannot be shown: {problem}");
        return ghost;
    }
}
