namespace LaneDash.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: an advisory lock on <see cref="FileName"/>,
/// held for the launch's life and let go by the system if the process dies.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lanedash.lock";
    /// <summary>The exit code of a launch that found its data folder in use.</summary>
    public const int InUseExitCode = 3;

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The lock on <paramref name="folder"/>, or null when another launch holds it. A folder that cannot hold a
    /// lock file (read-only, say) is played without one, with a line in the log.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (new FileInfo(path).LinkTarget is not null)
                throw new UnauthorizedAccessException($"{path} is a link, and the game opens no file through a link");
            // on Unix, not sharing the file at all takes an exclusive advisory lock on it
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(path))
        {
            // the file is there and opening it was refused though permitted: another launch holds it
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not lock the data folder {folder} ({e.Message}); playing on without a guard against a second copy of the game.");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
