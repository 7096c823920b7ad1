using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

public class LaunchPathsTests
{
    // {0} is a fresh folder holding a regular file "file" and nothing else
    [Theory]
    [InlineData("--data-dir {0}/file", "is a file, not a folder")]
    [InlineData("--data-dir {0}/file/data", "cannot be made")]
    [InlineData("--input {0}/missing.txt", "--input {0}/missing.txt cannot be read")]
    [InlineData("--input {0}", "--input {0} cannot be read")]
    [InlineData("--report {0}/missing/r.json", "the folder {0}/missing does not exist")]
    [InlineData("--report {0}/file/r.json", "does not exist")]
    [InlineData("--screenshot {0}/file/s.png", "--screenshot {0}/file/s.png cannot be written")]
    [InlineData("--gallery {0}/file/shots", "--gallery {0}/file/shots cannot take pictures")]
    public void A_path_the_launch_cannot_use_is_named_with_its_reason(string commandLine, string reason)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("file"), "");
        var o = Options(string.Format(commandLine, dir.Path));
        Assert.Contains(string.Format(reason, dir.Path), LaunchPaths.Problem(o));
    }

    [Fact]
    public void Usable_paths_pass_and_the_check_leaves_no_file_behind()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("in.txt"), "1 key Left\n");
        var o = Options($"--data-dir {dir.Path}/data --input {dir.File("in.txt")} --report {dir.File("r.json")} " +
                        $"--screenshot {dir.Path}/new/s.png --gallery {dir.Path}/shots");

        Assert.Null(LaunchPaths.Problem(o));
        Assert.False(File.Exists(dir.File("r.json")));
        Assert.Equal([dir.File("in.txt")], Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories));
    }

    static LaunchOptions Options(string commandLine)
    {
        Assert.True(LaunchOptions.TryParse(commandLine.Split(' '), LaneDashGame.Entry.switches, out var o, out var error), error);
        return o;
    }
}
