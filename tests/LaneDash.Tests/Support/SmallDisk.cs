using System.Diagnostics;

namespace LaneDash.Tests.Support;

/// <summary>
/// A file system of a few kibibytes of its own, mounted at a fresh folder until disposed: a disk that fills up, or a
/// mount point that nothing can move. Mounting needs root; where it is refused, the tests that need one are skipped.
/// </summary>
sealed class SmallDisk : IDisposable
{
    public readonly string path;

    public SmallDisk(int kibibytes, string? at = null)
    {
        path = at ?? Directory.CreateTempSubdirectory("lanedash-test-disk-").FullName;
        Directory.CreateDirectory(path);
        Assert.True(Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", path) == 0, $"cannot mount a disk at {path}");
    }

    public static readonly bool CanMount = Probe();

    static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        var probe = Directory.CreateTempSubdirectory("lanedash-test-disk-").FullName;
        try
        {
            return Run("mount", "-t", "tmpfs", "-o", "size=4k", "tmpfs", probe) == 0 && Run("umount", probe) == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    static int Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        Run("umount", "-l", path);
        Directory.Delete(path);
    }
}

public sealed class NeedsSmallDiskFactAttribute : FactAttribute
{
    public NeedsSmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount) Skip = "mounting a small disk needs root";
    }
}
