/*
 * Checks the analytics event log against real files in temporary folders: the shape of a line, the
 * move to a ".1" copy near the size limit, a write that fails, and a whole game launch. The first
 * three tests call AnalyticsFile directly with a fixed clock. The last two go through
 * CustomAnalytics to the static AnalyticsServices.current, which outlives a test, so one resets it
 * and the other checks what a closed session leaves there.
 */
using System.Text.Json;
using LaneDash.Content;
using LaneDash.Services;

namespace LaneDash.Tests.Analytics;

public class AnalyticsFileTests
{
    static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Each_event_is_one_json_line_with_name_parameters_and_utc_time()
    {
        using var dir = new TempDirectory();
        var file = new AnalyticsFile(dir.Path, () => Noon);
        file.LogEvent("GameStart");
        file.LogEvent("spend_virtual_currency", "coins", 50);
        // The quotes inside the value have to be escaped in the file, or the line would not parse
        // back to the same text below.
        file.LogEvent("item_updrade", "magnet", "level \"2\"");

        var lines = File.ReadAllLines(dir.File(AnalyticsFile.FileName));
        Assert.Equal(3, lines.Length);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["GameStart", "spend_virtual_currency", "item_updrade"], parsed.Select(p => p.GetProperty("name").GetString()));
        Assert.Empty(parsed[0].GetProperty("parameters").EnumerateObject());
        Assert.Equal(50, parsed[1].GetProperty("parameters").GetProperty("coins").GetInt32());
        Assert.Equal("level \"2\"", parsed[2].GetProperty("parameters").GetProperty("magnet").GetString());
        // DateTime equality compares ticks and ignores the kind, so each value is brought to UTC
        // before it is compared.
        Assert.All(parsed, p => Assert.Equal(Noon, p.GetProperty("time").GetDateTime().ToUniversalTime()));
    }

    [Fact]
    public void The_file_moves_aside_before_it_would_pass_one_mebibyte()
    {
        using var dir = new TempDirectory();
        var path = dir.File(AnalyticsFile.FileName);
        // One ASCII character is one byte, so the file ends 20 bytes under the limit. The name
        // part of a GameOver line alone, {"name":"GameOver", takes 18, so the whole line cannot
        // fit.
        File.WriteAllText(path, new string('x', (int)AnalyticsFile.RotateAtBytes - 20));
        var file = new AnalyticsFile(dir.Path, () => Noon);
        file.LogEvent("GameOver");

        Assert.Equal(AnalyticsFile.RotateAtBytes - 20, new FileInfo(path + ".1").Length);
        Assert.Contains("\"GameOver\"", Assert.Single(File.ReadAllLines(path)));
    }

    [Fact]
    public void The_second_rotation_replaces_the_first_ones_copy_as_the_first_did_and_loses_no_event()
    {
        using var dir = new TempDirectory();
        var path = dir.File(AnalyticsFile.FileName);
        var file = new AnalyticsFile(dir.Path, () => Noon);
        // up to 20 bytes under the limit, so the next event moves the file aside
        void FillToTheEdge(char fill)
        {
            // After a rotation the file already holds the event that caused it, so that length is
            // taken off the filling.
            long has = File.Exists(path) ? new FileInfo(path).Length : 0;
            File.AppendAllText(path, new string(fill, (int)(AnalyticsFile.RotateAtBytes - 20 - has)));
        }

        FillToTheEdge('x');
        file.LogEvent("FirstOver");
        Assert.Contains("\"FirstOver\"", Assert.Single(File.ReadAllLines(path)));

        FillToTheEdge('y');
        file.LogEvent("SecondOver");
        var aside = File.ReadAllText(path + ".1");
        // The copy now begins with the first event, not with 'x', so the second move replaced the
        // earlier copy and kept the event written between the two.
        Assert.StartsWith("{\"name\":\"FirstOver\"", aside);
        Assert.Equal(AnalyticsFile.RotateAtBytes - 20, aside.Length);
        Assert.Contains("\"SecondOver\"", Assert.Single(File.ReadAllLines(path)));
    }

    [Fact]
    public void A_write_that_fails_reaches_the_gateway_which_logs_it()
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(dir.File(AnalyticsFile.FileName)); // nothing can be appended to a folder
        var file = new AnalyticsFile(dir.Path);
        Assert.ThrowsAny<Exception>(() => file.LogEvent("GameOver"));

        AnalyticsServices.current = file;
        Log.Clear();
        CustomAnalytics.logDesignEvent("GameOver");
        AnalyticsServices.Reset();
        var line = Assert.Single(Log.Lines);
        Assert.StartsWith(AdsUtility.LogPrefix + CustomAnalytics.ErrorPrefix, line);
    }

    [Fact]
    public void A_launch_writes_its_events_in_the_data_directory()
    {
        using var dir = new TempDirectory();
        using (var s = new GameSession(new LaunchOptions { headless = true, dataDir = dir.Path }, new RecordingAudioBackend(),
                   new RecordingLinkOpener(), LaneDashGame.Entry))
        {
            Input.BeginFrame();
            s.Frame();
            CustomAnalytics.logDesignEvent("GameOver");
        }
        // The session is disposed before this read, so the line must be on disk by the time a
        // launch ends.
        Assert.Contains(File.ReadAllLines(dir.File(AnalyticsFile.FileName)), l => l.Contains("\"name\":\"GameOver\""));
        Assert.IsType<RecordingAnalytics>(AnalyticsServices.current);
    }
}
