namespace LaneDash.Engine;

/// <summary>Everything the local-notification service is told about one notification.</summary>
public sealed record LocalNotification(
    int identifier,
    int delaySeconds,
    string title,
    string message,
    string tickerText,
    bool sound,
    bool vibrate,
    IReadOnlyList<int> vibrationPatternMs,
    bool light,
    int lightOnMs,
    int lightOffMs,
    NotificationColor lightColor,
    string smallIcon,
    NotificationColor smallIconColor,
    string largeIcon,
    NotificationDelivery delivery,
    NotificationImportance importance,
    string callbackData,
    string groupSummary,
    bool multiLine,
    bool repeating);
