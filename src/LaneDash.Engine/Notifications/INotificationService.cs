namespace LaneDash.Engine;

/// <summary>The device's local notifications: reminders shown after a delay, even when the game is closed.</summary>
public interface INotificationService
{
    /// <summary>Removes the scheduled notification with that identifier; one that does not exist is ignored.</summary>
    void Cancel(int identifier);

    /// <summary>Schedules the notification; one already scheduled with its identifier is replaced.</summary>
    void Schedule(LocalNotification notification);
}
