/*
 * Checks LaunchPaths.Problem, which looks at the paths in parsed options and returns a text naming
 * what cannot be used and why, or null when all of them can. Both tests work on real files in a
 * fresh TempDirectory and parse their command line through Options.
 */
using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

public class LaunchPathsTests
{
    // {0} is a fresh folder holding a regular file "file" and nothing else
    [Theory]
    [InlineData("--data-dir {0}/file", "is a file, not a folder")]
    [InlineData("--data-dir {0}/file/data", "cannot be made")]
    [InlineData("--input {0}/missing.txt", "--input {0}/missing.txt cannot be read")]
    [InlineData("--input {0}", "--input {0} is a folder, not a file")]
    [InlineData("--report {0}", "--report {0} is a folder, not a file")]
    [InlineData("--report {0}/file/r.json", "--report {0}/file/r.json cannot be written")]
    [InlineData("--screenshot {0}", "--screenshot {0} is a folder, not a file")]
    [InlineData("--screenshot {0}/file/s.png", "--screenshot {0}/file/s.png cannot be written")]
    [InlineData("--audio-out {0}", "--audio-out {0} is a folder, not a file")]
    [InlineData("--audio-out {0}/file/mix.wav", "--audio-out {0}/file/mix.wav cannot be written")]
    [InlineData("--gallery {0}/file", "--gallery {0}/file is a file, not a folder")]
    [InlineData("--gallery {0}/file/shots", "--gallery {0}/file/shots cannot take pictures")]
    public void A_path_the_launch_cannot_use_is_named_with_its_reason(string commandLine, string reason)
    {
        using var dir = new TempDirectory();
        // A regular file in the middle of a path makes everything below it impossible to create,
        // whatever rights the user running the tests has.
        File.WriteAllText(dir.File("file"), "");
        var o = Options(string.Format(commandLine, dir.Path));
        Assert.Contains(string.Format(reason, dir.Path), LaunchPaths.Problem(o));
    }

    [Fact]
    public void Usable_paths_pass_every_output_gets_the_folders_it_names_and_the_check_leaves_no_file_behind()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("in.txt"), "1 key Left\n");
        var o = Options($"--data-dir {dir.Path}/data --input {dir.File("in.txt")} --report {dir.Path}/reports/r.json " +
                        $"--screenshot {dir.Path}/new/s.png --audio-out {dir.Path}/sound/mix.wav --gallery {dir.Path}/all/shots");

        Assert.Null(LaunchPaths.Problem(o));
        // None of these folders existed before, so the check itself made them, the nested
        // all/shots included.
        Assert.All(["data", "reports", "new", "sound", "all/shots"], folder => Assert.True(Directory.Exists(dir.File(folder)), folder));
        // The input is the only file left, so anything written to try out an output path has been
        // removed again.
        Assert.Equal([dir.File("in.txt")], Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Splits at every space, so no path in the command line may contain one. A line that does not
    /// parse fails the test here, before any path is looked at.
    /// </summary>
    static LaunchOptions Options(string commandLine)
    {
        Assert.True(LaunchOptions.TryParse(commandLine.Split(' '), LaneDashGame.Entry.switches, out var o, out var error), error);
        return o;
    }
}
