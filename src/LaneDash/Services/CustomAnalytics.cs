namespace LaneDash.Services;

/// <summary>The one gateway to the analytics service; reporting never interrupts play.</summary>
public static class CustomAnalytics
{
    public static void logDesignEvent(string eventName) => AdsUtility.log("Analytics: " + eventName);
}
