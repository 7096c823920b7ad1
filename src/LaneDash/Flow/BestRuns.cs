using System.Globalization;

namespace LaneDash.Flow;

/// <summary>One row of the best-runs table: a kept replay's figures, or why this build cannot play it.</summary>
/// <param name="refusal">a word for the player when the replay cannot be played; null when it can</param>
public sealed record BestRun(string path, int score, int coins, int runner, DateTime date, DateOnly? daily, string? refusal);

/// <summary>
/// The ten best runs: every kept replay of the runs folder (the best, the days' bests, and a copy of each run that
/// made the ten), best first, the ones this build cannot play after them. Of the table's own copies only the ten
/// best stay; the best and the days' bests are kept for their own sake.
/// </summary>
public static class BestRuns
{
    public const int Shown = 10;
    public const string FilePrefix = "run-";

    public static List<BestRun> Read(string folder)
    {
        var playable = new List<BestRun>();
        var refused = new List<BestRun>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // the table's own copies first: the same run kept as the best too is shown, and kept, as its copy
        foreach (var path in KeptRuns.Files(folder).OrderBy(p => Path.GetFileName(p).StartsWith(FilePrefix, StringComparison.Ordinal) ? 0 : 1))
        {
            if (Path.GetFileName(path) == RunReplays.LastFile) continue;
            var head = KeptRuns.Head(path, out var problem);
            DateTime date = WrittenAt(path);
            if (head == null)
            {
                Log.Line($"The kept run {path} cannot be watched: {problem}");
                refused.Add(new BestRun(path, 0, 0, 0, date, null, problem.Contains("rules") || problem.Contains("format") ? "Other build" : "Damaged"));
                continue;
            }
            if (head.ending != ReplayEnding.Run || !seen.Add(Identity(head))) continue;
            int runner = head.prefs.TryGetValue(StoredKeys.PlayerSelect, out var select) && select.Kind == PrefKind.Int ? select.IntValue : 0;
            playable.Add(new BestRun(path, head.score, head.coins, runner, date, RunReplays.RecordedDay(head), null));
        }
        playable.Sort((a, b) => b.score != a.score ? b.score.CompareTo(a.score) : b.date.CompareTo(a.date));
        return [.. playable.Take(Shown), .. refused];
    }

    /// <summary>What tells one run from another: where its generator and clocks stood, how long it went and what it made.</summary>
    static string Identity(Replay r) => FormattableString.Invariant($"{r.rng0:x} {r.rng1:x} {r.gameTime:R} {r.realTime:R} {r.frames} {r.score} {r.coins}");

    /// <summary>Removes the table's own copies that are not among its rows, with their ghosts, off the frame thread.</summary>
    public static void Prune(string folder, List<BestRun> rows)
    {
        var kept = rows.Select(r => r.path).ToHashSet(StringComparer.Ordinal);
        foreach (var path in KeptRuns.Files(folder))
        {
            if (!Path.GetFileName(path).StartsWith(FilePrefix, StringComparison.Ordinal) || kept.Contains(path)) continue;
            ReplaySaves.SubmitRemoval(path);
            ReplaySaves.SubmitRemoval(GhostRuns.GhostPath(path));
        }
    }

    /// <summary>The score a run must beat to join the table: the tenth row's, or none while there are fewer. The copies
    /// that fell out of the table go.</summary>
    public static int ToJoin(string folder)
    {
        var rows = Read(folder);
        Prune(folder, rows);
        var playable = rows.Where(r => r.refusal == null).ToList();
        return playable.Count < Shown ? 0 : playable[Shown - 1].score;
    }

    /// <summary>A new copy's name, from the UTC time it is kept at.</summary>
    public static string NewPath(string folder)
    {
        string stamp = App.utcTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        return Path.Combine(folder, FilePrefix + stamp + ReplayFile.Extension);
    }

    static DateTime WrittenAt(string path)
    {
        try { return File.GetLastWriteTimeUtc(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return DateTime.MinValue; }
    }
}
