namespace LaneDash.Desktop.Hosting;

/// <summary>
/// A launch that measures (--bench) or that a game's option marks as <see cref="LaunchSwitch.ownFolder"/> (a demo)
/// plays, without --data-dir, over a folder of its own, removed when it ends, so its coins and runs never reach
/// the player's profile.
/// </summary>
sealed class ScratchDataFolder : IDisposable
{
    readonly string? folder;

    ScratchDataFolder(string? folder) => this.folder = folder;

    /// <summary>Points the launch at a fresh temporary folder when it needs one.</summary>
    public static ScratchDataFolder For(LaunchOptions options)
    {
        if (options.dataDir != null || !(options.bench || options.switches.Exists(s => s.what.ownFolder))) return new ScratchDataFolder(null);
        options.dataDir = Directory.CreateTempSubdirectory("lanedash-scratch-").FullName;
        return new ScratchDataFolder(options.dataDir);
    }

    public void Dispose()
    {
        if (folder == null) return;
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The temporary data folder {folder} could not be removed: {e.Message}");
        }
    }
}
