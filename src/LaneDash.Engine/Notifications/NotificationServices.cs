namespace LaneDash.Engine;

/// <summary>The local-notification service the game reaches. Outside a session reminders are kept in memory.</summary>
public static class NotificationServices
{
    public static INotificationService current = new NotificationStandIn(null);

    internal static void Reset() => current = new NotificationStandIn(null);
}
