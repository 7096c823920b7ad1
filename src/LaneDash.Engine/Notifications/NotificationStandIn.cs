namespace LaneDash.Engine;

/// <summary>
/// The desktop's local-notification service: it shows nothing, but keeps what is scheduled in
/// <see cref="FileName"/> so that a reminder outlives the game. A failing write throws to the caller
/// and leaves the schedule as it was.
/// </summary>
public sealed class NotificationStandIn : INotificationService
{
    public const string FileName = "notifications.json";

    readonly string? path;
    readonly Func<DateTime> utcNow;
    List<ScheduledNotification> scheduled;

    /// <param name="path">the file to keep them in; none keeps them in memory</param>
    public NotificationStandIn(string? path, Func<DateTime>? utcNow = null)
    {
        this.path = path;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        scheduled = path == null ? new() : NotificationsFile.Load(path);
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public void Cancel(int identifier)
    {
        if (scheduled.Exists(n => n.parameters.identifier == identifier))
            Keep(scheduled.FindAll(n => n.parameters.identifier != identifier));
    }

    public void Schedule(LocalNotification notification)
    {
        var next = scheduled.FindAll(n => n.parameters.identifier != notification.identifier);
        next.Add(new ScheduledNotification(utcNow().AddSeconds(notification.delaySeconds), notification));
        Keep(next);
    }

    void Keep(List<ScheduledNotification> next)
    {
        if (path != null) NotificationsFile.Save(path, next);
        scheduled = next;
    }
}
