/*
 * Pulls the sample profile and the shortest tap out of the readme text with regular expressions
 * and holds them against the game's own PreferenceStore and SwipeControl. The wording and layout
 * of those passages are therefore part of the test: rephrasing them breaks the match and fails it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using LaneDash.Runner;

namespace LaneDash.Tests.Docs;

/// <summary>The facts the README gives players and tool writers are the game's own.</summary>
public partial class ReadmeFactTests
{
    static readonly string Readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));

    /// <summary>
    /// Takes a line of its own indented by four spaces; group 1 leaves the indent out, so it can be
    /// written to disk as the whole file.
    /// </summary>
    [GeneratedRegex(@"^    (\{""version"".*\})$", RegexOptions.Multiline)]
    private static partial Regex PrefsExample();

    [GeneratedRegex(@"A tap is a press of at least ([0-9.]+) s")]
    private static partial Regex TapLength();

    [Fact]
    public void The_readmes_prefs_json_is_a_profile_the_game_reads_whole()
    {
        using var dir = new TempDirectory();
        var example = PrefsExample().Match(Readme);
        Assert.True(example.Success, "the README shows no prefs.json");
        File.WriteAllText(dir.File(PreferenceStore.FileName), example.Groups[1].Value);

        using var store = new PreferenceStore(dir.File(PreferenceStore.FileName));
        // These values have to change together with the readme's example.
        Assert.Equal((120, 4210, "True"), (store.GetInt("coins"), store.GetInt("highScore"), store.GetString("issoundon")));
        // read as it was written: nothing was set aside as damaged
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("README.md")]
    [InlineData("packaging/README.txt")]
    public void The_shortest_tap_either_readme_gives_is_the_one_the_game_counts(string file)
    {
        var tap = TapLength().Match(File.ReadAllText(Path.Combine(Repository.Root, file)));
        Assert.True(tap.Success, $"{file} does not say what a tap is");
        // The invariant culture reads the point as the decimal sign whatever the machine's locale.
        Assert.Equal(SwipeControl.MinimumTapSeconds, double.Parse(tap.Groups[1].Value, CultureInfo.InvariantCulture));
    }
}
