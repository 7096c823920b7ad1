/*
 * Runs the daily reminder component against notification services and checks what is scheduled,
 * when it falls due and which log lines a failing service leaves. NotificationStage supplies a
 * temporary directory, a clock and a new service per launch, so successive launches share state
 * through the file. The parameter tests ask the component for its reminder directly, with no
 * service involved. An installed service sits in static state and has to be reset after a test:
 * the stage does that on Dispose, and the failing-service test does it itself.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Tests.Notifications;

/// <summary>The daily reminder: one at a time, moved on at every start, kept when the game closes.</summary>
public class DailyNotificationTests
{
    [Fact]
    public void Two_starts_an_hour_apart_leave_one_reminder_due_a_day_after_the_second()
    {
        using var s = new NotificationStage();
        NotificationStage.Start(s.Launch());
        // The service reads the clock through a lambda over this field, so the move reaches
        // services already launched too.
        s.now = s.now.AddHours(1);
        var service = s.Launch();
        NotificationStage.Start(service);

        // The clock now stands at 09:00, so the one entry is due at 09:00 the next day; the first
        // start's entry, due at 08:00, has to be gone.
        var reminder = Assert.Single(service.Scheduled);
        Assert.Equal(DailyNotification.NotificationId, reminder.parameters.identifier);
        Assert.Equal(s.now.AddHours(24), reminder.dueUtc);
    }

    [Fact]
    public void The_reminder_survives_a_relaunch_with_every_parameter()
    {
        using var s = new NotificationStage();
        var before = s.Launch();
        NotificationStage.Start(before);
        var scheduled = Assert.Single(before.Scheduled);

        var after = Assert.Single(s.Launch().Scheduled);
        Assert.Equal(scheduled.dueUtc, after.dueUtc);
        // DateTime equality compares ticks and ignores Kind, so a time read back as local or
        // unspecified would pass the line above.
        Assert.Equal(DateTimeKind.Utc, after.dueUtc.Kind);
        Assert.Equal(scheduled.parameters.vibrationPatternMs, after.parameters.vibrationPatternMs);
        // Record equality compares the pattern collection by reference, so its contents are
        // checked first and the earlier instance is then put in for the rest.
        Assert.Equal(scheduled.parameters, after.parameters with { vibrationPatternMs = scheduled.parameters.vibrationPatternMs });
    }

    [Fact]
    public void A_launch_keeps_its_reminder_in_the_data_directory_after_the_game_ends()
    {
        using var s = new NotificationStage();
        for (int launch = 0; launch < 2; launch++)
        {
            Assert.True(LaunchOptions.TryParse(["--headless", "--data-dir", s.dir.Path], out var o, out _));
            // The session is disposed at the end of each pass, so the second launch has to find
            // the first one's reminder on disk.
            using var session = new GameSession(o, new RecordingAudioBackend(), new RecordingLinkOpener(),
                LaneDashGame.Entry with { scene = (_, _) => () => new GameObject("DailyNotification").AddComponent<DailyNotification>() });
            session.Frame();
        }
        Assert.Equal(DailyNotification.NotificationId, Assert.Single(s.Launch().Scheduled).parameters.identifier);
    }

    [Fact]
    public void The_reminder_carries_the_parameters_the_device_is_asked_for()
    {
        var n = NotificationStage.Reminder(message: "Come back and run!");
        Assert.Equal(
            (1234, 86400, "LaneDash", "Come back and run!", "Come back and run!", true, true, true, 1000, 1000),
            (n.identifier, n.delaySeconds, n.title, n.message, n.tickerText, n.sound, n.vibrate, n.light, n.lightOnMs, n.lightOffMs));
        Assert.Equal([500, 500, 500, 500, 500, 500], n.vibrationPatternMs);
        Assert.Equal(new NotificationColor(1f, 0f, 0f, 1f), n.lightColor);
        Assert.Equal(new NotificationColor(0f, 0.5f, 0f, 1f), n.smallIconColor);
        Assert.Equal(("star", "app_icon", "{0} new notifications"), (n.smallIcon, n.largeIcon, n.groupSummary));
        Assert.Equal((NotificationDelivery.Inexact, NotificationImportance.Max, false, false),
            (n.delivery, n.importance, n.multiLine, n.repeating));
        Assert.StartsWith("notification created at ", n.callbackData);
        Assert.True(n.callbackData.Length > "notification created at ".Length);
    }

    /// <summary>
    /// The last row wraps: 1,000,000 × 3600 = 3,600,000,000, less 2^32 gives -694,967,296.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 86400)]
    [InlineData(1_000_000, -694_967_296)]
    public void The_delay_is_the_hours_in_seconds_as_a_32_bit_integer(int hours, int seconds)
    {
        Assert.Equal(seconds, NotificationStage.Reminder(hours).delaySeconds);
    }

    [Fact]
    public void Hours_0_makes_the_reminder_due_at_once()
    {
        using var s = new NotificationStage();
        var service = s.Launch();
        NotificationStage.Start(service, hours: 0);
        Assert.Equal(s.now, Assert.Single(service.Scheduled).dueUtc);
    }

    /// <summary>
    /// Schedule throws whenever it is called, so with onCancel set, a component that went on after
    /// the failed Cancel would meet a second exception.
    /// </summary>
    sealed class FailingService(bool onCancel) : INotificationService
    {
        public void Cancel(int identifier)
        {
            if (onCancel) throw new InvalidOperationException("service gone");
        }

        public void Schedule(LocalNotification notification) => throw new IOException("disk full");
    }

    [Theory]
    [InlineData(true, "Notification: Exception in Scheduling...service gone")]
    [InlineData(false, "Notification: Exception in Creating...disk full")]
    public void A_failing_service_is_logged_once_and_the_game_carries_on(bool onCancel, string line)
    {
        Log.Clear();
        try
        {
            NotificationStage.Start(new FailingService(onCancel));
        }
        finally
        {
            NotificationServices.Reset();
        }
        var lines = Log.Lines.Where(l => l.StartsWith("Notification: ", StringComparison.Ordinal)).ToArray();
        // Cancelling comes first, so its success line precedes the failure to create.
        Assert.Equal(onCancel ? [line] : ["Notification: Daily Notification Canceled.", line], lines);
    }
}
