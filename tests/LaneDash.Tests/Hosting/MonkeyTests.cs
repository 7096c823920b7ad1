/*
 * Lets random input play the game and checks how the run ends and what it prints. Monkey runs it
 * inside this process with a rule check chosen by the test, which returns null while the rules
 * hold and a text once one is broken. The signal test starts a separate process, since the signal
 * has to end the whole program.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using LaneDash.Content;

namespace LaneDash.Tests.Hosting;

public class MonkeyTests
{
    static (int code, string output) Monkey(int seed, long events, Func<string?> check)
    {
        using var dir = new TempDirectory();
        Assert.True(LaunchOptions.TryParse(["--headless", "--monkey", events.ToString(), "--seed", seed.ToString(), "--data-dir", dir.Path], out var o, out _));
        var before = Console.Out;
        var captured = new StringWriter();
        // The console's writer is shared by the whole process, so it is put back in the finally
        // even when the run throws; otherwise later output would end up in this StringWriter.
        Console.SetOut(captured);
        try
        {
            // The with expression makes a copy, so the shared Entry keeps its own rule check for
            // other tests.
            int code = MonkeyHost.Run(o, LaneDashGame.Entry with { broken = check });
            return (code, captured.ToString());
        }
        finally
        {
            Console.SetOut(before);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_players_break_no_rule_of_the_game(int seed)
    {
        var (code, output) = Monkey(seed, 800, GameRules.Broken);
        Assert.True(code == 0, output);
        Assert.Contains("no rule broken", output);
    }

    /// <summary>
    /// A program ended by a signal conventionally exits with 128 plus the signal's number: 143 for
    /// TERM and 130 for INT.
    /// </summary>
    [Theory]
    [InlineData("TERM", 128 + 15)]
    [InlineData("INT", 128 + 2)]
    public void A_monkey_stopped_by_a_quit_signal_says_how_far_it_got_and_exits_with_the_signals_code(string signal, int exit)
    {
        using var dir = new TempDirectory();
        using var monkey = GameProcess.Start("--headless", "--verbose", "--monkey", "1000000", "--seed", "5", "--data-dir", dir.Path);
        monkey.WaitUntilUp();
        // Gives the monkey time to play some events, as the count it reports must be at least 1.
        Thread.Sleep(500);

        monkey.Signal(signal);

        Assert.Equal(exit, monkey.WaitForExit(TimeSpan.FromSeconds(60)));
        var said = Regex.Match(monkey.Output, @"^monkey: stopped by a quit signal after (\d+) of 1000000 events, .*seed 5", RegexOptions.Multiline);
        Assert.True(said.Success, monkey.Output);
        Assert.InRange(long.Parse(said.Groups[1].Value, CultureInfo.InvariantCulture), 1, 999_999);
        Assert.DoesNotContain("monkey: 1000000 events", monkey.Output);
    }

    [Fact]
    public void A_broken_rule_stops_the_monkey_with_its_seed_event_and_replay_command()
    {
        int frames = 0;
        // The check breaks only on its 100th call and returns null again after it, so the monkey
        // has to stop at the first text it gets.
        var (code, output) = Monkey(7, 500, () => ++frames == 100 ? "the test's own rule" : null);
        Assert.Equal(1, code);
        Assert.Contains("seed 7, event", output);
        Assert.Contains("the test's own rule", output);
        Assert.Contains("--headless --monkey", output);
        Assert.Contains("--seed 7", output);
    }
}
