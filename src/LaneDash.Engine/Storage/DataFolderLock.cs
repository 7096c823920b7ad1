namespace LaneDash.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: an advisory lock on <see cref="FileName"/>,
/// held for the launch's life and let go by the system if the process dies.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lanedash.lock";
    /// <summary>The exit code of a launch that found its data folder in use, or could not guard it.</summary>
    public const int InUseExitCode = 3;

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// The lock on <paramref name="folder"/>; null, with the line saying why, when another launch holds it or no
    /// lock can be taken there. A link, a folder, a pipe or a file the game may not open at the lock's name is
    /// moved aside first and a plain lock file made, so nothing planted there lets two copies play.
    /// </summary>
    public static DataFolderLock? Take(string folder, out string? refusal)
    {
        var path = Path.Combine(folder, FileName);
        refusal = null;
        if (PlainFile.Oddity(path) is { } odd)
        {
            try
            {
                var aside = DamagedCopies.MoveAside(path);
                Log.Line($"The lock file {path} was {odd}; moved it to {aside} and made a plain one.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                refusal = $"Cannot guard the data folder {folder} against a second copy of the game: {path} is {odd} and cannot be moved aside ({e.Message}).";
                return null;
            }
        }
        try
        {
            // on Unix, not sharing the file at all takes an exclusive advisory lock on it
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(path))
        {
            // the file is there and opening it was refused though permitted: another launch holds it
            refusal = $"Another copy of the game is using the data folder {folder}; close it first, or give this one its own folder with --data-dir.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"Cannot guard the data folder {folder} against a second copy of the game: {path} cannot be made ({e.Message}).";
        }
        return null;
    }

    public void Dispose() => file.Dispose();
}
