namespace LaneDash.Engine;

/// <summary>
/// Checks the files and folders of a command line before the game starts, so a typo ends the launch at once
/// with its reason instead of after a whole run.
/// </summary>
public static class LaunchPaths
{
    /// <summary>What is wrong with the command line's paths, in one line, or null when the launch can go ahead.</summary>
    /// <remarks>Every output makes the folders its path names, as the data folder does.</remarks>
    public static string? Problem(LaunchOptions o)
    {
        string data = DataDirectory.Choose(o.dataDir);
        if (File.Exists(data)) return $"the data folder {data} is a file, not a folder";
        if (Fails(() => Directory.CreateDirectory(data)) is { } made) return $"the data folder {data} cannot be made: {made}";
        if (o.inputFile != null && Directory.Exists(o.inputFile)) return $"--input {o.inputFile} is a folder, not a file";
        if (o.inputFile != null && Fails(() => File.OpenRead(o.inputFile).Dispose()) is { } read)
            return $"--input {o.inputFile} cannot be read: {read}";
        if (OutputProblem("--report", o.reportFile) is { } report) return report;
        if (OutputProblem("--screenshot", o.screenshotFile) is { } shot) return shot;
        if (OutputProblem("--audio-out", o.audioOut) is { } sound) return sound;
        foreach (var (what, folder) in o.switches)
        {
            if (what.folderUse == null) continue;
            if (File.Exists(folder)) return $"{what.flag} {folder} is a file, not a folder";
            if (Unwritable(Path.Combine(folder, ".write-probe")) is { } unwritable) return $"{what.flag} {folder} {what.folderUse}: {unwritable}";
        }
        return null;
    }

    static string? OutputProblem(string option, string? file)
    {
        if (file == null) return null;
        if (Directory.Exists(file)) return $"{option} {file} is a folder, not a file";
        return Unwritable(file) is { } why ? $"{option} {file} cannot be written: {why}" : null;
    }

    static string FolderOf(string file) => Path.GetDirectoryName(Path.GetFullPath(file))!;

    /// <summary>Why the file cannot be written, or null; creates its folder as saving it later would, and leaves no new file behind.</summary>
    static string? Unwritable(string file)
    {
        bool existed = File.Exists(file);
        return Fails(() =>
        {
            Directory.CreateDirectory(FolderOf(file));
            new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write).Dispose();
            if (!existed) File.Delete(file);
        });
    }

    static string? Fails(Action attempt)
    {
        try
        {
            attempt();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
