namespace LaneDash.Engine;

/// <summary>Where the game hands replays to be written: the session's background writer, or at once outside a session.</summary>
public static class ReplaySaves
{
    public const string RunsFolderName = "runs";

    internal static ReplayWriter? writer;

    /// <summary>The data folder's replays; none while a replay plays, so nothing is written then.</summary>
    public static string? runsFolder { get; internal set; }

    public static void Submit(string path, Replay replay)
    {
        string text = ReplayFile.Write(replay);
        if (writer != null) writer.Submit(path, text, replay.rules);
        else ReplayWriter.Save(path, text, replay.rules);
    }

    /// <summary>A file kept beside a replay, such as its ghost: written after what was handed over before it, by atomic replace.</summary>
    public static void SubmitBeside(string path, string text)
    {
        if (writer != null) writer.Submit(path, text, null);
        else ReplayWriter.Save(path, text, null);
    }

    /// <summary>A kept file no longer wanted: removed after what was handed over before it.</summary>
    public static void SubmitRemoval(string path)
    {
        if (writer != null) writer.Submit(path, null, null);
        else ReplayWriter.Save(path, null, null);
    }

    /// <summary>Writes now, on this thread; false (with a line in the log) when it could not.</summary>
    public static bool SaveNow(string path, Replay replay) => ReplayWriter.Save(path, ReplayFile.Write(replay), replay.rules);

    /// <summary>Writes what the game did since its last scene load into that folder, for a fault report; the file, or null.</summary>
    public static string? SaveCut(string folder, string name, GameEntry game)
    {
        if (game.cut() is not { } replay) return null;
        string file = Path.Combine(folder, name + ReplayFile.Extension);
        return SaveNow(file, replay) ? file : null;
    }

    /// <summary>Removes the temporary files of replays a killed launch left in <paramref name="folder"/>, as the profile's are.</summary>
    public static void RemoveLeftovers(string folder)
    {
        // a link's target is not the game's to clean
        if (!Directory.Exists(folder) || new DirectoryInfo(folder).LinkTarget is not null) return;
        try
        {
            var replays = Directory.EnumerateFiles(folder, "*" + ReplayFile.Extension + ".*" + PrefsFile.TemporarySuffix)
                .Select(leftover => Path.GetFileNameWithoutExtension(Path.GetFileNameWithoutExtension(leftover)))
                .Where(name => name.EndsWith(ReplayFile.Extension, StringComparison.Ordinal))
                .Distinct().ToList();
            // each replay's own: only its name, a process number and the suffix
            foreach (var name in replays) PrefsFile.RemoveLeftoverTemporaries(Path.Combine(folder, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stale temporary is harmless: saves write through a name of their own
        }
    }

    internal static void Reset()
    {
        writer = null;
        runsFolder = null;
    }

    /// <summary>Blocks until every replay handed over so far is written.</summary>
    public static void WaitUntilWritten() => writer?.WaitUntilWritten();
}
