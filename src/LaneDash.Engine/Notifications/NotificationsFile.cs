using System.Text.Json;
using System.Text.Json.Serialization;

namespace LaneDash.Engine;

/// <summary>notifications.json: the scheduled notifications as a JSON array, replaced in one rename like prefs.json.</summary>
internal static class NotificationsFile
{
    /// <summary>Room for thousands of notifications where the game schedules one.</summary>
    const int MaxBytes = 1024 * 1024;

    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The notifications at <paramref name="path"/>; a missing file has none, an unreadable one is logged and has none.</summary>
    public static List<ScheduledNotification> Load(string path)
    {
        PrefsFile.RemoveLeftoverTemporaries(path);
        try
        {
            if (!File.Exists(path)) return new();
            var loaded = JsonSerializer.Deserialize<List<ScheduledNotification>>(PlainFile.ReadAll(path, MaxBytes), Options);
            if (loaded != null && loaded.TrueForAll(Complete)) return loaded;
            Log.Line($"Notifications file {path} holds damaged entries; starting with none scheduled.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Line($"Notifications file {path} is unreadable ({e.Message}); starting with none scheduled.");
        }
        return new();
    }

    /// <summary>Writes the whole list; throws when the file cannot be written.</summary>
    public static void Save(string path, IReadOnlyList<ScheduledNotification> notifications) =>
        PrefsFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(notifications, Options));

    // the serializer leaves absent references null whatever the declared type says
    static bool Complete(ScheduledNotification? n) =>
        n?.parameters is
        {
            title: not null, message: not null, tickerText: not null, vibrationPatternMs: not null,
            smallIcon: not null, largeIcon: not null, callbackData: not null, groupSummary: not null
        };
}
