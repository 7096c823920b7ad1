using System.Diagnostics;

namespace LaneDash.Tests.Support;

/// <summary>What a hostile player or a broken disk can leave at a file's name in place of the file.</summary>
static class Planted
{
    public const string Pipe = "a named pipe", Folder = "a folder", LinkToZeros = "a link to /dev/zero", LinkToFolder = "a link to a folder",
        LinkElsewhere = "a link to a file elsewhere";

    public static void At(string path, string what)
    {
        switch (what)
        {
            case Pipe:
                using (var make = Process.Start("mkfifo", [path]))
                {
                    make.WaitForExit();
                    Assert.Equal(0, make.ExitCode);
                }
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case LinkToZeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case LinkToFolder:
                File.CreateSymbolicLink(path, Directory.CreateTempSubdirectory("lanedash-test-elsewhere-").FullName);
                break;
            case LinkElsewhere:
                var elsewhere = Path.Combine(Directory.CreateTempSubdirectory("lanedash-test-elsewhere-").FullName, "not the game's");
                File.WriteAllText(elsewhere, "not the game's");
                File.CreateSymbolicLink(path, elsewhere);
                break;
            default:
                throw new ArgumentException(what);
        }
    }

    /// <summary>Whether a plain file stands at the name now: what the game left there after mending it.</summary>
    public static bool IsPlainFile(string path) => File.Exists(path) && PlainFile.Oddity(path) == null;
}
