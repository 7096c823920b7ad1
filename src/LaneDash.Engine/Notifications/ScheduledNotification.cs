namespace LaneDash.Engine;

/// <summary>A notification waiting on the device, with the moment it is due.</summary>
public sealed record ScheduledNotification(DateTime dueUtc, LocalNotification parameters);
