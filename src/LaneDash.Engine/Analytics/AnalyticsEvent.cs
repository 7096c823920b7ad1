namespace LaneDash.Engine;

/// <summary>One event as sent: its name and its parameter, if any (an integer or a text value).</summary>
public readonly record struct AnalyticsEvent(string name, string? parameter = null, int? number = null, string? text = null);
