namespace LaneDash.Engine;

/// <summary>The analytics service the game reaches. Outside a session events are kept in memory.</summary>
public static class AnalyticsServices
{
    public static IAnalyticsService current = new RecordingAnalytics();

    internal static void Reset() => current = new RecordingAnalytics();
}
