/*
 * Checks that each analytics call reaches the current service as one event with the expected name
 * and parameter, and that a throwing service costs the caller only a log line. The constructor
 * puts a recording service into the static AnalyticsServices.current and empties the static log;
 * xUnit builds a new instance for each test case, so this runs before every one, and Dispose
 * resets the service afterwards. The tests pick a call from Operations by its key.
 */
using LaneDash.Services;

namespace LaneDash.Tests.Analytics;

public class GatewayTests : IDisposable
{
    readonly RecordingAnalytics recorded = new();

    public GatewayTests()
    {
        AnalyticsServices.current = recorded;
        Log.Clear();
    }

    public void Dispose() => AnalyticsServices.Reset();

    /// <summary>
    /// Attribute arguments must be constants, so a theory row carries a key and the call itself is
    /// looked up here.
    /// </summary>
    static readonly Dictionary<string, Action> Operations = new()
    {
        ["started"] = () => CustomAnalytics.logLevelStarted("3"),
        ["failed"] = () => CustomAnalytics.logLevelFailed("3"),
        ["completed"] = () => CustomAnalytics.logLevelCompleted("3"),
        ["GameStart"] = () => CustomAnalytics.logDesignEvent("GameStart"),
        ["GameOver"] = () => CustomAnalytics.logDesignEvent("GameOver"),
        ["spent"] = () => CustomAnalytics.spent_virtual_currency("coins", 50),
        ["earned"] = () => CustomAnalytics.earn_virtual_currency("coins", 200),
        ["upgrade"] = () => CustomAnalytics.upgrade_item("magnet", "level 2"),
    };

    [Theory]
    [InlineData("started", "level_started_3", null, "Analytics: level_started__3")]
    [InlineData("failed", "level_failed_3", null, "Analytics: level_failed__3")]
    [InlineData("completed", "level_completed_3", null, "Analytics: level_completed_3")]
    [InlineData("GameStart", "GameStart", null, "Analytics: GameStart")]
    [InlineData("GameOver", "GameOver", null, "Analytics: GameOver")]
    [InlineData("spent", "spend_virtual_currency", "coins=50", null)]
    [InlineData("earned", "earn_virtual_currency", "coins=200", null)]
    [InlineData("upgrade", "item_updrade", "magnet=level 2", null)]
    public void Each_operation_sends_its_event_and_its_debug_line(string operation, string eventName, string? parameter, string? line)
    {
        Operations[operation]();
        var e = Assert.Single(recorded.events);
        Assert.Equal(eventName, e.name);
        // Folds the parameter into one string: number 50 gives "coins=50", and a null number falls
        // through to the text, giving "magnet=level 2". The cast to object lets ?? join an int?
        // with a string.
        Assert.Equal(parameter, e.parameter == null ? null : $"{e.parameter}={(object?)e.number ?? e.text}");
        // A null line means the log must stay empty, not that it goes unchecked.
        Assert.Equal(line == null ? [] : [AdsUtility.LogPrefix + line], Log.Lines);
    }

    [Fact]
    public void Currency_amounts_are_sent_as_integers_and_upgrade_details_as_text()
    {
        Operations["spent"]();
        Operations["upgrade"]();
        // The folded form in the theory reads the same for number 50 and text "50", so the two
        // fields are checked apart here.
        Assert.Equal((50, (string?)null), (recorded.events[0].number, recorded.events[0].text));
        Assert.Equal(((int?)null, "level 2"), (recorded.events[1].number, recorded.events[1].text));
    }

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void A_failing_service_only_writes_the_error_line_and_play_goes_on(string operation)
    {
        AnalyticsServices.current = new FailingAnalytics();
        Operations[operation]();
        // The whole log is compared, so the usual debug line of an operation must be absent when
        // its event could not be sent.
        Assert.Equal([AdsUtility.LogPrefix + "Analytics: Error in Analytics: disk full"], Log.Lines);
    }

    public static TheoryData<string> OperationNames() => new(Operations.Keys);

    sealed class FailingAnalytics : IAnalyticsService
    {
        public void LogEvent(string name) => throw new IOException("disk full");
        public void LogEvent(string name, string parameter, int value) => throw new IOException("disk full");
        /// <summary>
        /// A different exception type on the text overload, which "upgrade" uses, so handling only
        /// IOException would fail the test.
        /// </summary>
        public void LogEvent(string name, string parameter, string value) => throw new InvalidOperationException("disk full");
    }
}
