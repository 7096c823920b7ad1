using LaneDash.Services;

namespace LaneDash.Tests.Notifications;

/// <summary>A data directory with the file-backed notification service on a clock the test moves.</summary>
sealed class NotificationStage : IDisposable
{
    public readonly TempDirectory dir = new();
    public DateTime now = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    public string file => dir.File(NotificationStandIn.FileName);

    /// <summary>The service as a launch of the game finds it.</summary>
    public NotificationStandIn Launch() => new(file, () => now);

    /// <summary>One start of the reminder component on its own scene, with that service installed.</summary>
    public static void Start(INotificationService service, int hours = 24)
    {
        using var t = new TestWorld(() => new GameObject("DailyNotification").AddComponent<DailyNotification>().Hours = hours,
            install: () => NotificationServices.current = service);
        t.Frames(1);
        Assert.Empty(t.world.exceptions);
    }

    /// <summary>What a reminder component with those settings would schedule now.</summary>
    public static LocalNotification Reminder(int hours = 24, string message = "Come back and run!")
    {
        using var t = new TestWorld();
        var component = new GameObject("DailyNotification").AddComponent<DailyNotification>();
        component.Hours = hours;
        component.MessageText = message;
        return component.Reminder();
    }

    public void Dispose()
    {
        NotificationServices.Reset();
        dir.Dispose();
    }
}
