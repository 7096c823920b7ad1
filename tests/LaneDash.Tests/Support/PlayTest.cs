using System.Text.Json;
using LaneDash.Content;
using LaneDash.Flow;

namespace LaneDash.Tests.Support;

/// <summary>
/// A headless launch as a play-tester makes it: a returning player past the consent, the tutorial and the first
/// gift, with a best score out of reach, plays an input script; the run report tells what came of it.
/// </summary>
static class PlayTest
{
    /// <param name="profile">further stored whole numbers, as "key=value key=value"</param>
    public static JsonElement Run(string script, long frames, string profile = "", params string[] extra)
    {
        using var dir = new TempDirectory();
        using (var store = new PreferenceStore(dir.File(PreferenceStore.FileName)))
        {
            store.SetInt(StoredKeys.GDRPEnable, 1);
            store.SetInt(StoredKeys.Index, 1);
            store.SetInt(StoredKeys.FirstTimeDoubleTapPower, 1);
            store.SetInt(StoredKeys.HighScore, 100000);
            store.SetInt(StoredKeys.Tutorial, 1);
            foreach (var entry in profile.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var kv = entry.Split('=');
                store.SetInt(kv[0], int.Parse(kv[1]));
            }
            store.Flush();
        }
        File.WriteAllText(dir.File("in.txt"), script);
        string[] args = ["--headless", "--ads", "off", "--frames", frames.ToString(), "--data-dir", dir.Path,
            "--input", dir.File("in.txt"), "--report", dir.File("r.json"), .. extra];
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(0, HeadlessHost.Run(options, LaneDashGame.Entry));
        return JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement.Clone();
    }

    public static int Stored(this JsonElement report, string key) => report.GetProperty("prefs").GetProperty(key).GetInt32();

    public static int Lane(this JsonElement report) => report.GetProperty("runner").GetProperty("lane").GetInt32();
}
