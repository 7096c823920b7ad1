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
        if (Refusal(path) is { } refusal)
        {
            problem = refusal;
            return null;
        }
        return ReplayFile.LoadHead(path, RunReplays.Rules, out problem);
    }

    /// <summary>The whole replay, events and all, as <see cref="Head"/> refuses it.</summary>
    public static Replay? Load(string path, out string problem)
    {
        if (Refusal(path) is { } refusal)
        {
            problem = refusal;
            return null;
        }
        return ReplayFile.Load(path, RunReplays.Rules, out problem);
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

    static string? Refusal(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) return "it is a link, which the game does not follow";
            if (!info.Exists) return "there is no such file";
            // a pipe or a device has no length: opening one could wait for ever
            if (info.Length == 0) return "it is empty";
            if (info.Length > MaxBytes) return $"it is larger than {MaxBytes >> 20} MB";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return e.Message;
        }
    }
}
