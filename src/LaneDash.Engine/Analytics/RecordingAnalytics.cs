/*
 * Appends events to a list in memory and exposes that same list read-only, so a reader holding it
 * also sees events logged later; nothing here removes them.
 */
namespace LaneDash.Engine;

/// <summary>Keeps the events it is sent, in order.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    readonly List<AnalyticsEvent> sent = new();

    public IReadOnlyList<AnalyticsEvent> events => sent;

    public void LogEvent(string name) => sent.Add(new AnalyticsEvent(name));
    public void LogEvent(string name, string parameter, int value) => sent.Add(new AnalyticsEvent(name, parameter, number: value));
    public void LogEvent(string name, string parameter, string value) => sent.Add(new AnalyticsEvent(name, parameter, text: value));
}
