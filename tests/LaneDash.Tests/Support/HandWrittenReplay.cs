using LaneDash.Flow;

namespace LaneDash.Tests.Support;

/// <summary>A launch's recording as a file holds it, written by hand: no input unless given, a run cut where it stops.</summary>
static class HandWrittenReplay
{
    /// <param name="values">lines that go before the outcome (a screen, a surviving value, a profile entry)</param>
    /// <param name="events">lines that go after it</param>
    public static string Text(int frames, string values = "", string events = "", int score = 0, int coins = 0) =>
        $"{ReplayFile.Magic} {Replay.FormatVersion}\nbuild test\nrules {RunReplays.Rules}\nrng 1 2\nclock 0 0\nscreen 540 960 96\n" +
        $"{values}score {score}\ncoins {coins}\nframes {frames}\nending cut\n{events}";
}
