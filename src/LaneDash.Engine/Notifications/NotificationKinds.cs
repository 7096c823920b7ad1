namespace LaneDash.Engine;

/// <summary>Inexact delivery lets the device shift the moment to save power.</summary>
public enum NotificationDelivery { Exact, Inexact }

public enum NotificationImportance { Min, Low, Default, High, Max }
