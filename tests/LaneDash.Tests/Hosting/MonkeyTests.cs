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
        Console.SetOut(captured);
        try
        {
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

    [Fact]
    public void A_broken_rule_stops_the_monkey_with_its_seed_event_and_replay_command()
    {
        int frames = 0;
        var (code, output) = Monkey(7, 500, () => ++frames == 100 ? "the test's own rule" : null);
        Assert.Equal(1, code);
        Assert.Contains("seed 7, event", output);
        Assert.Contains("the test's own rule", output);
        Assert.Contains("--headless --monkey", output);
        Assert.Contains("--seed 7", output);
    }
}
