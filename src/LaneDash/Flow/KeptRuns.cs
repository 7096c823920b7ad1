namespace LaneDash.Flow;

/// <summary>
/// Reads the replays kept in the runs folder as the untrusted files they are: a regular file of a bounded size,
/// not a link, with content that a build of these rules can play; anything else is refused with the reason.
/// </summary>
public static class KeptRuns
{
    /// <summary>More than a day of play's events takes; a bigger file is none the game wrote.</summary>
    public const long MaxBytes = 256L << 20;

    /// <summary>The replay's values without its events; null with the reason when this build cannot play it.</summary>
    public static Replay? Head(string path, out string problem)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) return Fail(out problem, "it is a link, which the game does not follow");
            using var stream = PlainFile.OpenRead(path);
            if (stream.Length > MaxBytes) return Fail(out problem, $"it is larger than {MaxBytes >> 20} MB");
            using var reader = new StreamReader(stream);
            return ReplayFile.ReadHead(reader, RunReplays.Rules, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(out problem, e.Message);
        }
    }

    static Replay? Fail(out string problem, string reason)
    {
        problem = reason;
        return null;
    }

    /// <summary>The most replays a folder is searched for; the game keeps a dozen.</summary>
    public const int MaxFiles = 200;

    /// <summary>The replay files of the runs folder, in name order, no more than <see cref="MaxFiles"/>.</summary>
    public static List<string> Files(string folder)
    {
        try
        {
            return Directory.EnumerateFiles(folder, "*" + ReplayFile.Extension).Order(StringComparer.Ordinal).Take(MaxFiles).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"The runs folder {folder} cannot be read: {e.Message}");
            return [];
        }
    }

    /// <summary>The score of a kept run, 0 where there is none this build can play.</summary>
    public static int ScoreOf(string path) => File.Exists(path) && Head(path, out _) is { } r ? r.score : 0;
}
