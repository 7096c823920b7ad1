namespace LaneDash.Tests.Storage;

/// <summary>
/// Makes a data folder refuse the store's saves until disposed. Read-only permissions do that for an
/// ordinary user; root writes through them, so then a directory standing where the save writes its
/// temporary file refuses it instead, as a full disk would.
/// </summary>
sealed class UnwritableFolder : IDisposable
{
    readonly string folder;
    readonly UnixFileMode? permissions;
    readonly DirectoryInfo? blocker;

    public UnwritableFolder(string folder)
    {
        this.folder = folder;
        if (!OperatingSystem.IsWindows())
        {
            permissions = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        if (TakesWrites(folder))
            blocker = Directory.CreateDirectory(PrefsFile.TemporaryOf(Path.Combine(folder, PreferenceStore.FileName)));
    }

    public void Dispose()
    {
        blocker?.Delete();
        if (permissions is { } mode && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, mode);
    }

    static bool TakesWrites(string folder)
    {
        var probe = Path.Combine(folder, "write-probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
