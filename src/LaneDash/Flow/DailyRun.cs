using System.Globalization;
using LaneDash.Track;

namespace LaneDash.Flow;

/// <summary>
/// The day's run: a track made from the UTC date, the same for every player that day whatever they do. It counts
/// coins and the best score as any run does; the day's best is kept besides as its own replay.
/// </summary>
public static class DailyRun
{
    const string DayFormat = "yyyy-MM-dd";
    public const string FilePrefix = "daily-";

    // the day's number, none below 0: a plain number, as every static a launch resets
    static int dayNumber = -1;

    /// <summary>The day of the daily run in this scene; null while the run is a normal one.</summary>
    public static DateOnly? day => dayNumber < 0 ? null : DateOnly.FromDayNumber(dayNumber);

    /// <summary>A restart from a daily run's end starts the day's run again in the next scene.</summary>
    public static bool again;

    internal static void Reset()
    {
        dayNumber = -1;
        again = false;
    }

    /// <summary>A new scene begins as a normal run until the daily run is started in it.</summary>
    internal static void SceneLoading() => dayNumber = -1;

    public static string Text(DateOnly d) => d.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateOnly d) =>
        DateOnly.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out d);

    /// <summary>The seed of a day's track; nothing but the date goes into it.</summary>
    public static ulong SeedOf(DateOnly d) => RandomStream.Mix(0x4C616E6544617944UL ^ (ulong)d.DayNumber);

    public static string FileName(DateOnly d) => FilePrefix + Text(d) + ReplayFile.Extension;

    public static string? PathOf(DateOnly d) => ReplaySaves.runsFolder is { } folder ? Path.Combine(folder, FileName(d)) : null;

    /// <summary>Today in UTC; while a replay plays, the day it was recorded on (none when it names no day).</summary>
    public static DateOnly? Today => ReplayPlayback.current is { } playback
        ? RunReplays.RecordedDay(playback.replay)
        : DateOnly.FromDateTime(App.utcTime);

    /// <summary>Lays the day's track from here on: the track and the pick-ups both draw from the day's seed.</summary>
    internal static void Begin(DateOnly d)
    {
        dayNumber = d.DayNumber;
        ulong seed = SeedOf(d);
        TrackRandom.Seed(seed);
        Rng.state = (RandomStream.Mix(seed), RandomStream.Mix(~seed));
    }
}
