namespace LaneDash.Services;

/// <summary>
/// Keeps one reminder scheduled <see cref="Hours"/> after the component last started, so it only fires
/// once the player has stayed away that long.
/// </summary>
public sealed class DailyNotification : Behaviour
{
    /// <summary>The same identifier every time, so a new reminder replaces the earlier one.</summary>
    public const int NotificationId = 1234;
    public const string LargeIcon = "app_icon";
    public const string SmallIcon = "star";
    public const string GroupSummary = "{0} new notifications";
    static readonly int[] VibrationPatternMs = [500, 500, 500, 500, 500, 500];
    static readonly NotificationColor LightColor = new(1f, 0f, 0f, 1f);
    static readonly NotificationColor SmallIconColor = new(0f, 0.5f, 0f, 1f);
    const int LightMs = 1000;

    public int Hours = 24;
    public string MessageText = "Your runner is warmed up and the trains are rolling. Come back for a run!";

    protected override void FirstFrame()
    {
        try
        {
            NotificationServices.current.Cancel(NotificationId);
            Log.Line("Notification: Daily Notification Canceled.");
        }
        catch (Exception e)
        {
            Log.Line("Notification: Exception in Scheduling..." + e.Message);
            return;
        }
        ScheduleCustom();
    }

    public void ScheduleCustom()
    {
        try
        {
            NotificationServices.current.Schedule(Reminder());
            Log.Line("Notification: Scheduled Success.");
        }
        catch (Exception e)
        {
            Log.Line("Notification: Exception in Creating..." + e.Message);
        }
    }

    /// <summary>The reminder's parameters as of now.</summary>
    public LocalNotification Reminder() => new(
        identifier: NotificationId,
        // a 32-bit count of seconds: a product beyond it wraps
        delaySeconds: unchecked(Hours * 3600),
        title: App.productName,
        message: MessageText,
        tickerText: MessageText,
        sound: true,
        vibrate: true,
        vibrationPatternMs: VibrationPatternMs,
        light: true,
        lightOnMs: LightMs,
        lightOffMs: LightMs,
        lightColor: LightColor,
        smallIcon: SmallIcon,
        smallIconColor: SmallIconColor,
        largeIcon: LargeIcon,
        delivery: NotificationDelivery.Inexact,
        importance: NotificationImportance.Max,
        callbackData: "notification created at " + App.localTime,
        groupSummary: GroupSummary,
        multiLine: false,
        repeating: false);
}
