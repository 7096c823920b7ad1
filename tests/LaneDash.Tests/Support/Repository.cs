/*
 * Finds the checkout's root by climbing from the test binaries' folder to the nearest one that
 * holds LaneDash.sln.
 */
namespace LaneDash.Tests.Support;

/// <summary>The checkout these tests were built from.</summary>
static class Repository
{
    public static readonly string Root = FindRoot();

    static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LaneDash.sln"))) dir = dir.Parent;
        // Null here means the climb passed the file system root.
        Assert.NotNull(dir);
        return dir.FullName;
    }
}
