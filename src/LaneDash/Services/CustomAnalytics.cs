namespace LaneDash.Services;

/// <summary>
/// The one gateway to the analytics service. A failing service is logged and the event dropped, so reporting
/// never interrupts play.
/// </summary>
public static class CustomAnalytics
{
    public const string ErrorPrefix = "Analytics: Error in Analytics: ";

    public static void logLevelStarted(string levelNo)
    {
        if (Sent("level_started_" + levelNo)) AdsUtility.log("Analytics: level_started__" + levelNo);
    }

    public static void logLevelFailed(string levelNo)
    {
        if (Sent("level_failed_" + levelNo)) AdsUtility.log("Analytics: level_failed__" + levelNo);
    }

    public static void logLevelCompleted(string levelNo)
    {
        if (Sent("level_completed_" + levelNo)) AdsUtility.log("Analytics: level_completed_" + levelNo);
    }

    public static void logDesignEvent(string eventName)
    {
        if (Sent(eventName)) AdsUtility.log("Analytics: " + eventName);
    }

    /// <summary>The currency names the parameter; the amount is its value.</summary>
    public static void spent_virtual_currency(string currency, int amount)
    {
        try { AnalyticsServices.current.LogEvent("spend_virtual_currency", currency, amount); }
        catch (Exception e) { Failed(e); }
    }

    /// <summary>The currency names the parameter; the amount is its value.</summary>
    public static void earn_virtual_currency(string currency, int amount)
    {
        try { AnalyticsServices.current.LogEvent("earn_virtual_currency", currency, amount); }
        catch (Exception e) { Failed(e); }
    }

    /// <summary>The item's name names the parameter; the details are its value.</summary>
    public static void upgrade_item(string name, string details)
    {
        try { AnalyticsServices.current.LogEvent("item_updrade", name, details); }
        catch (Exception e) { Failed(e); }
    }

    static bool Sent(string eventName)
    {
        try
        {
            AnalyticsServices.current.LogEvent(eventName);
            return true;
        }
        catch (Exception e)
        {
            Failed(e);
            return false;
        }
    }

    static void Failed(Exception e) => AdsUtility.log(ErrorPrefix + e.Message);
}
