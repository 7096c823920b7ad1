using System.Text.RegularExpressions;

namespace LaneDash.Tests.Hosting;

/// <summary>--help is the command line's manual: it lists what the parser takes, as the README's table does.</summary>
public partial class CommandLineHelpTests
{
    [GeneratedRegex(@"^\| `(--[a-z-]+)")]
    private static partial Regex ReadmeOption();

    static IEnumerable<string> HelpOptions() =>
        CommandLineHelp.Options.SelectMany(o => o.option.Split(", ")).Select(o => o.Split(' ')[0]);

    [Fact]
    public void Every_option_of_the_help_is_taken_by_the_parser_with_the_argument_it_shows()
    {
        var samples = new Dictionary<string, string> { ["N"] = "5", ["S"] = "3", ["WxH"] = "300x400", ["DIR"] = "d", ["FILE"] = "f", ["on|off"] = "off" };
        foreach (var (option, _) in CommandLineHelp.Options)
            foreach (var form in option.Split(", "))
            {
                var words = form.Split(' ');
                string[] args = [words[0], .. words.Skip(1).Select(w => samples[w])];
                Assert.True(LaunchOptions.TryParse(args, out _, out var error), $"{form}: {error}");
                // an option shown with an argument refuses to go without one
                if (words.Length > 1) Assert.False(LaunchOptions.TryParse([words[0]], out _, out _), $"{words[0]} took no argument");
            }
    }

    [Fact]
    public void The_help_and_the_readme_list_the_same_options()
    {
        var readme = File.ReadAllLines(Path.Combine(Repository.Root, "README.md"))
            .Select(l => ReadmeOption().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value);
        Assert.Equal(readme.Order(), HelpOptions().Where(o => o.StartsWith("--")).Order());
    }

    [Theory]
    [InlineData("/home/ann/LaneDash-1.0.0-linux-x64/LaneDash", "LaneDash")]
    [InlineData("/games/LaneDash-1.0.0-win-x64/LaneDash.exe", "LaneDash")]
    [InlineData("/work/src/LaneDash.Desktop/bin/Debug/net10.0/LaneDash.Desktop", "LaneDash.Desktop")]
    [InlineData("/usr/share/dotnet/dotnet", "LaneDash.Desktop")]
    [InlineData(null, "LaneDash.Desktop")]
    public void The_help_names_the_program_as_it_was_started(string? processPath, string name)
    {
        Assert.Equal(name, CommandLineHelp.ProgramName(processPath, "LaneDash.Desktop"));
        Assert.StartsWith($"Usage: {name} [options]\n", CommandLineHelp.Manual(name));
    }
}
