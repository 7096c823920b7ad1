/*
 * Exercises NotificationStandIn itself: replacing and cancelling reminders, reading a damaged file
 * and failing to write. A further s.Launch() reads the file again, which shows that a change was
 * stored and not merely held in memory.
 */
namespace LaneDash.Tests.Notifications;

/// <summary>The desktop's notification service and its file.</summary>
public class NotificationStandInTests
{
    static LocalNotification Reminder(int id, int delaySeconds = 60) =>
        NotificationStage.Reminder() with { identifier = id, delaySeconds = delaySeconds };

    [Fact]
    public void Cancelling_removes_only_that_identifier_and_the_file_says_so()
    {
        using var s = new NotificationStage();
        var service = s.Launch();
        service.Schedule(Reminder(1));
        service.Schedule(Reminder(2));
        service.Schedule(Reminder(1, delaySeconds: 120));
        // The second reminder with identifier 1 replaces the first and goes to the end, so 2 now
        // leads.
        Assert.Equal([(2, 60), (1, 120)], service.Scheduled.Select(n => (n.parameters.identifier, n.parameters.delaySeconds)));

        service.Cancel(1);
        service.Cancel(99);
        Assert.Equal([2], s.Launch().Scheduled.Select(n => n.parameters.identifier));
        // Just the one file may remain, with no helper file from the writing beside it.
        Assert.Equal([NotificationStandIn.FileName], Directory.GetFiles(s.dir.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// In turn: text that is not JSON, an entry without its parameters, and an object where a list
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[{\"dueUtc\":\"2026-03-01T08:00:00Z\"}]")]
    [InlineData("{\"identifier\":1234}")]
    public void A_damaged_file_is_logged_and_starts_with_none_scheduled(string contents)
    {
        using var s = new NotificationStage();
        File.WriteAllText(s.file, contents);
        Log.Clear();
        var service = s.Launch();
        Assert.Empty(service.Scheduled);
        Assert.Contains(Log.Lines, l => l.StartsWith("Notifications file ", StringComparison.Ordinal));
        // A damaged file must not block later writes.
        service.Schedule(Reminder(3));
        Assert.Single(s.Launch().Scheduled);
    }

    [Fact]
    public void A_write_that_fails_throws_and_leaves_the_schedule_as_it_was()
    {
        using var s = new NotificationStage();
        // A folder under the file's name makes the write fail.
        Directory.CreateDirectory(s.file);
        var service = s.Launch();
        Assert.ThrowsAny<IOException>(() => service.Schedule(Reminder(4)));
        Assert.Empty(service.Scheduled);
    }
}
