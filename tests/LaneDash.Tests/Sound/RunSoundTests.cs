using System.Text.Json;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Tests.Sound;

/// <summary>What plays at the end of whole launches, as the report lists it: the run's sound stops with the run.</summary>
public class RunSoundTests
{
    // the run starts from the character selection, whose play asks for no interstitial; the second runner's
    // run starts its power's flight at once
    static string Run(int runner) => runner == 0
        ? "0.2 press CharacterSelectCallBack\n0.6 press Play\n"
        : "0.2 press CharacterSelectCallBack\n0.8 press Next\n1.2 press Play\n1.8 key Space\n";
    const string Pause = "3 press PauseCallBack\n";

    public static TheoryData<string, int, string, long, string[]> Launches()
    {
        var cases = new TheoryData<string, int, string, long, string[]>();
        // on the ground the footsteps loop, in the power's flight the jetpack's thrust
        foreach (var (runner, loop) in new[] { (0, "otherLoop"), (1, "Jet Thrust") })
        {
            cases.Add("running", runner, "off", 60 * 5, ["BGM", loop]);
            cases.Add("under the pause screen", runner, "off", 60 * 5, ["BGM"]);
            cases.Add("under the pause's interstitial", runner, "on", 60 * 4, []);
            cases.Add("after the interstitial, still paused", runner, "on", 60 * 7, ["BGM"]);
            cases.Add("resumed after the interstitial", runner, "on", 60 * 9, ["BGM", loop]);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_run_sounds_stop_while_the_game_is_paused_or_suspended_and_come_back_after(string when, int runner, string ads,
        long frames, string[] playing)
    {
        string script = when == "running" ? Run(runner) : Run(runner) + Pause + "5.5 press CloseAd\n7.5 press ResumeCallBack\n";
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName)))
        {
            store.SetInt(StoredKeys.Purchase, 1); // the second runner is owned
            store.Flush();
        }
        AdsUtility.CPCheck = 0;
        File.WriteAllText(dir.File("in.txt"), script);
        string[] args = ["--headless", "--ads", ads, "--frames", frames.ToString(), "--data-dir", dir.Path,
            "--input", dir.File("in.txt"), "--report", dir.File("r.json")];
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(0, HeadlessHost.Run(options, LaneDashGame.Entry));
        var report = JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
        // a flight runs along a row of coins: a coin's short ding may be sounding at any frame of it
        var sounding = report.GetProperty("playingSources").EnumerateArray().Select(e => e.GetString()!).Where(n => n != "coinCollectSound");
        Assert.Equal(playing, sounding.ToArray());
        Assert.Equal(0, report.GetProperty("exceptions").GetArrayLength());
    }
}
