namespace LaneDash.Engine;

/// <summary>The analytics service: events by name, with at most one named parameter. It may throw when it fails.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);
    void LogEvent(string name, string parameter, int value);
    void LogEvent(string name, string parameter, string value);
}
