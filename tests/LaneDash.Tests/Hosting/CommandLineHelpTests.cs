/*
 * Holds the help text, the parser and the README's option table to one another.
 * CommandLineHelp.Options supplies the listed options, with the game's own switches merged in;
 * Forms splits them into single spellings, which are then typed into LaunchOptions.TryParse or
 * compared with the README. The manual's layout and the program name in its usage line are checked
 * as well.
 */
using System.Text.RegularExpressions;
using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

/// <summary>--help is the command line's manual: it lists what the parser takes, as the README's table does.</summary>
public partial class CommandLineHelpTests
{
    /// <summary>
    /// Matches a README table row that opens with a long option in backticks and captures the name
    /// alone, so a row starting with `--frames N` gives --frames.
    /// </summary>
    [GeneratedRegex(@"^\| `(--[a-z-]+)")]
    private static partial Regex ReadmeOption();

    static readonly IReadOnlyList<LaunchSwitch> Game = LaneDashGame.Entry.switches;
    static readonly List<(string option, string meaning)> Options = CommandLineHelp.Options(Game);

    /// <summary>
    /// An entry may list several spellings separated by a comma and a space; they are tested one by
    /// one.
    /// </summary>
    static IEnumerable<string> Forms() => Options.SelectMany(o => o.option.Split(", "));

    [Fact]
    public void Every_option_of_the_help_is_taken_by_the_parser_with_the_argument_it_shows()
    {
        // One valid argument for each placeholder the help uses. An option with a new placeholder
        // needs a sample here, or the lookup throws.
        var samples = new Dictionary<string, string>
        {
            ["N"] = "5", ["S"] = "3", ["WxH"] = "300x400", ["DIR"] = "d", ["FILE"] = "f", ["on|off"] = "off", ["NAMES"] = "splash",
        };
        string[] Typed(string form)
        {
            var words = form.Split(' ');
            // Turns a form as printed into typed arguments: "--frames N" becomes --frames and 5.
            return [words[0], .. words.Skip(1).Select(w => samples[w])];
        }
        foreach (var form in Forms())
        {
            var words = form.Split(' ');
            // an option that refines another is typed with it
            string[] with = Game.FirstOrDefault(s => s.flag == words[0])?.goesWith is { } other ? Typed(other.form) : [];
            Assert.True(LaunchOptions.TryParse([.. with, .. Typed(form)], Game, out _, out var error), $"{form}: {error}");
            // an option shown with an argument refuses to go without one
            if (words.Length > 1) Assert.False(LaunchOptions.TryParse([.. with, words[0]], Game, out _, out _), $"{words[0]} took no argument");
        }
    }

    [Fact]
    public void The_help_and_the_readme_list_the_same_options()
    {
        var readme = File.ReadAllLines(Path.Combine(Repository.Root, "README.md"))
            .Select(l => ReadmeOption().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value);
        // Both sides are sorted, so their order may differ, but repeats count and an option
        // missing from either fails. Short spellings such as -h are dropped, as the README pattern
        // captures long ones.
        Assert.Equal(readme.Order(), Forms().Select(f => f.Split(' ')[0]).Where(o => o.StartsWith("--")).Order());
    }

    [Fact]
    public void The_manual_gives_every_option_a_line_and_every_exit_code_in_lines_that_fit_a_terminal()
    {
        var lines = CommandLineHelp.Manual("LaneDash", Game).Split('\n');

        Assert.All(lines, l => Assert.True(l.Length <= LaunchOptions.UsageWidth, $"{l.Length} characters: {l}"));
        Assert.All(Options, o =>
        {
            Assert.False(string.IsNullOrWhiteSpace(o.meaning), $"{o.option} says nothing of what it does");
            // Looks for the first word of the meaning only, so a meaning that wraps onto further
            // lines still matches.
            Assert.Contains(lines, l => l.StartsWith($"  {o.option}  ") && l.Contains(o.meaning.Split(' ')[0]));
        });
        Assert.All(CommandLineHelp.ExitCodes, e => Assert.Contains(lines, l => l.StartsWith($"  {e.code}  ")));
        // the game's own options sit where the usage puts them, among the engine's
        Assert.Equal(["--ads", "--autoplay", "--monkey", "--gallery"], Forms().Select(f => f.Split(' ')[0]).SkipWhile(o => o != "--ads").Take(4));
        Assert.Contains("--bench and --autoplay without --data-dir play over a temporary folder, never the player's own.", lines);
    }

    /// <summary>
    /// The name comes from the process path: .exe is cut off, but .Desktop is part of the name and
    /// must stay. When the path is the dotnet host, or is null, the given fallback name is used
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/LaneDash-1.0.0-linux-x64/LaneDash", "LaneDash")]
    [InlineData("/games/LaneDash-1.0.0-win-x64/LaneDash.exe", "LaneDash")]
    [InlineData("/work/src/LaneDash.Desktop/bin/Debug/net10.0/LaneDash.Desktop", "LaneDash.Desktop")]
    [InlineData("/usr/share/dotnet/dotnet", "LaneDash.Desktop")]
    [InlineData(null, "LaneDash.Desktop")]
    public void The_help_names_the_program_as_it_was_started(string? processPath, string name)
    {
        Assert.Equal(name, CommandLineHelp.ProgramName(processPath, "LaneDash.Desktop"));
        Assert.StartsWith($"Usage: {name} [--headless]", CommandLineHelp.Manual(name, Game));
    }
}
