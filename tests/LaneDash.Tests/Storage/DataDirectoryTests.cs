/*
 * Checks which folder DataDirectory chooses for saved data: the command line's, else the
 * environment variable's, else LaneDash under XDG_DATA_HOME, with an empty string counting as not
 * given. The environment variables and the current directory belong to the whole process, so the
 * class joins the ProcessWideState collection, and the tests that change them put the old values
 * back in a finally block.
 */
namespace LaneDash.Tests.Storage;

[Collection(ProcessWideState.Name)]
public sealed class DataDirectoryTests
{
    // Paths are relative to a fresh temp directory; null means "not given".
    [Theory]
    [InlineData("cli", "env", "cli")]
    [InlineData(null, "env", "env")]
    [InlineData("", "env", "env")]
    [InlineData(null, null, "xdg/LaneDash")]
    [InlineData(null, "", "xdg/LaneDash")]
    public void Picks_the_first_given_place_and_creates_it(string? commandLine, string? environment, string expected)
    {
        using var temp = new TempDirectory();
        // Null and "" go through as they are, because joining "" to the temp folder would turn
        // "not given" into a real path.
        string? Under(string? relative) => string.IsNullOrEmpty(relative) ? relative : temp.File(relative);
        var savedEnvironment = Environment.GetEnvironmentVariable(DataDirectory.EnvironmentVariable);
        var savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, Under(environment));
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", temp.File("xdg"));

            var resolved = DataDirectory.Resolve(Under(commandLine));

            // The default place is compared only on Linux; elsewhere those rows still check that
            // the result is a full path to an existing folder.
            if (OperatingSystem.IsLinux() || expected != "xdg/LaneDash")
                Assert.Equal(temp.File(expected), resolved);
            Assert.True(Path.IsPathFullyQualified(resolved));
            Assert.True(Directory.Exists(resolved));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, savedEnvironment);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        }
    }

    [Fact]
    public void Relative_command_line_directory_becomes_a_full_path()
    {
        using var temp = new TempDirectory();
        var savedCurrent = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = temp.Path;
            Assert.Equal(temp.File("saves"), DataDirectory.Resolve("saves"));
        }
        finally
        {
            Environment.CurrentDirectory = savedCurrent;
        }
    }

    [Fact]
    public void A_launch_in_the_tests_without_a_data_folder_never_lands_in_the_players_own()
    {
        // DoNotVerify gives the path even if the folder does not exist; without it the result
        // could be empty and the comparison would be with the wrong place.
        string player = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "LaneDash");
        Assert.NotEqual(Path.GetFullPath(player), DataDirectory.Choose(null));
    }
}
