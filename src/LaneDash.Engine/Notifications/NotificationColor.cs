namespace LaneDash.Engine;

/// <summary>A colour of a notification's light or icon, each channel 0 to 1.</summary>
public readonly record struct NotificationColor(float r, float g, float b, float a);
