using System.Text.RegularExpressions;

namespace LaneDash.Tests.Replays;

/// <summary>
/// `--verify` through the real executable, on small replays written by hand: what it refuses, what its verdict
/// proves, and how it stops. Each launch gets a temporary folder of its own, which it must leave empty.
/// </summary>
public class VerifyCommandTests
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>A replay file and the temporary folder its verifying launch is given.</summary>
    sealed class Case : IDisposable
    {
        readonly TempDirectory dir = new();
        public string file => dir.File("run" + ReplayFile.Extension);
        public string temporary => dir.File("tmp");

        public Case(string text)
        {
            File.WriteAllText(file, text);
            Directory.CreateDirectory(temporary);
        }

        public GameProcess Start() =>
            GameProcess.Start(new Dictionary<string, string?> { ["TMPDIR"] = temporary }, "--verify", file);

        public (int code, string[] lines) Verify()
        {
            using var game = Start();
            int code = game.WaitForExit(Limit);
            return (code, Lines(game));
        }

        public static string[] Lines(GameProcess game) => game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        /// <summary>What the launch left in its temporary folder (the runtime's own files aside).</summary>
        public string[] Left() => Directory.EnumerateFileSystemEntries(temporary, "lanedash-*").Select(Path.GetFileName).ToArray()!;

        public void Dispose() => dir.Dispose();
    }

    public static TheoryData<int, string, string, string> Refused => new()
    {
        // a key code indexed past the key tables and crashed the launch, leaving its folder behind
        { 200, "", "100 key 99999", "there is no key 99999" },
        { 200, "", "100 key -1", "there is no key -1" },
        { 200, "", "100 keyup 36", "there is no key 36" },
        // a window as big as that took 6.5 GB
        { 200, "screen 16384 16384 9999\n", "", "is beyond any display" },
        // sixteen hours of verifying in silence
        { int.MaxValue, "", "", "more than a recording holds" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_replay_no_run_can_be_is_refused_at_once_with_its_line_and_the_reason(int frames, string values, string events, string reason)
    {
        using var c = new Case(HandWrittenReplay.Text(frames, values, events));
        var (code, lines) = c.Verify();

        Assert.True(code == 1, $"exit code {code}\n{string.Join('\n', lines)}");
        Assert.StartsWith($"Cannot verify the replay {c.file}: line ", lines[^2]);
        Assert.Contains(reason, lines[^2]);
        Assert.Equal(ReplayVerify.Mismatch, lines[^1]);
        Assert.Empty(c.Left());
    }

    public static TheoryData<string, string> PilotSwitches => new()
    {
        // the recording's state line puts the pilot in the scene, and it plays every step
        { "", ReplayVerify.VerifiedAutopilot },
        // switched off before the first step, it plays none: no one starts the run
        { "0 pilot off\n", ReplayVerify.Verified },
    };

    /// <summary>
    /// The forgery: a pilot scene and a long run of frames, whose figures the first verification prints are then
    /// written in. It verifies, yet as the pilot's, with the profile it began with in sight.
    /// </summary>
    [Theory]
    [MemberData(nameof(PilotSwitches))]
    public void A_run_the_autopilot_played_never_verifies_as_a_players_and_the_verdict_names_what_the_run_began_with(string events, string verdict)
    {
        const string Forged = "state pilot 1\npref int firstTimedoubletapPower 1\npref int unicornpurchase 9\npref int playerSelect 2\n";
        const int Frames = 3000;
        using var c = new Case(HandWrittenReplay.Text(Frames, Forged, events));
        var (_, first) = c.Verify();
        var figures = Regex.Match(first[^2], @"^score=(\d+) coins=(\d+) frames=(\d+)$");
        Assert.True(figures.Success, string.Join('\n', first));
        File.WriteAllText(c.file, HandWrittenReplay.Text(Frames, Forged, events, int.Parse(figures.Groups[1].Value), int.Parse(figures.Groups[2].Value)));

        var (code, lines) = c.Verify();

        Assert.True(code == 0, $"exit code {code}\n{string.Join('\n', lines)}");
        Assert.Equal(verdict, lines[^1]);
        if (verdict == ReplayVerify.VerifiedAutopilot)
        {
            Assert.True(int.Parse(figures.Groups[1].Value) > 0, "the pilot ran no run");
            Assert.Matches(@"^runner=2 magnet_bonus_s=0 jetpack_bonus_s=0 double_coins_bonus_s=0 double_tap_powers=9 double_coins_from_start=0 coins_owned=\d+ autopilot_steps=" + Frames + "$", lines[^3]);
        }
        else Assert.Equal("autopilot_steps=0", lines[^3]);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_long_verification_shows_its_progress_and_a_quit_signal_stops_it_with_a_line_leaving_nothing_behind(string signal)
    {
        // the pilot plays on far longer than the test waits
        using var c = new Case(HandWrittenReplay.Text(ReplayFile.MaxFrames, "state pilot 1\n"));
        using var game = c.Start();
        game.WaitForOutput($"Verifying {c.file}: step ", TimeSpan.FromSeconds(60));

        game.Signal(signal);
        int code = game.WaitForExit(Limit);

        var lines = Case.Lines(game);
        Assert.True(code == 1, $"exit code {code}\n{string.Join('\n', lines)}");
        Assert.Matches($@"^Cannot verify the replay {Regex.Escape(c.file)}: stopped by a quit signal at step \d+ of {ReplayFile.MaxFrames}$", lines[^2]);
        Assert.Equal(ReplayVerify.Mismatch, lines[^1]);
        Assert.Empty(c.Left());
    }
}
