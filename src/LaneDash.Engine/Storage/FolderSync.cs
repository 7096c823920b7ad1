using System.Runtime.InteropServices;

namespace LaneDash.Engine;

/// <summary>
/// Syncs a folder's entries to disk, so a rename into it survives a power cut. Unix only: there a folder
/// is opened read-only and synced like a file; other systems keep their folders' entries safe by themselves.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Best effort: a file system that cannot sync folders still has the renamed file.</summary>
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        int descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
            return;
        FileSync(descriptor);
        Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
