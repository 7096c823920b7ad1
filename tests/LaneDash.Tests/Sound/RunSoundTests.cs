using System.Text.Json;
using LaneDash.Content;
using LaneDash.Services;

namespace LaneDash.Tests.Sound;

/// <summary>What plays at the end of whole launches, as the report lists it: the run's sound stops with the run.</summary>
public class RunSoundTests
{
    // the run starts from the character selection, whose play asks for no interstitial
    const string Run = "0.2 press CharacterSelectCallBack\n0.6 press Play\n";
    const string Pause = "3 press PauseCallBack\n";

    public static TheoryData<string, string, long, string[]> Launches => new()
    {
        { "running", "off", 60 * 5, ["BGM", "otherLoop"] },
        { "under the pause screen", "off", 60 * 5, ["BGM"] },
        { "under the pause's interstitial", "on", 60 * 4, [] },
        { "after the interstitial, still paused", "on", 60 * 7, ["BGM"] },
        { "resumed after the interstitial", "on", 60 * 9, ["BGM", "otherLoop"] },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_run_sounds_stop_while_the_game_is_paused_or_suspended_and_come_back_after(string when, string ads, long frames,
        string[] playing)
    {
        string script = when == "running" ? Run : Run + Pause + "5.5 press CloseAd\n7.5 press ResumeCallBack\n";
        using var dir = new TempDirectory();
        ReturningPlayer.Seed(dir.Path);
        AdsUtility.CPCheck = 0;
        File.WriteAllText(dir.File("in.txt"), script);
        string[] args = ["--headless", "--ads", ads, "--frames", frames.ToString(), "--data-dir", dir.Path,
            "--input", dir.File("in.txt"), "--report", dir.File("r.json")];
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(0, HeadlessHost.Run(options, PlayScene.Entry));
        var report = JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
        Assert.Equal(playing, report.GetProperty("playingSources").EnumerateArray().Select(e => e.GetString()!).ToArray());
        Assert.Equal(0, report.GetProperty("exceptions").GetArrayLength());
    }
}
