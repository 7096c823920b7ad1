using LaneDash.Content;
namespace LaneDash.Tests.Soak;

/// <summary>
/// A failing session leaves its reproduction: the replay of its current run, from its last scene load, is written
/// where the test's own folders are not cleaned up, and its path goes into the failure message.
/// </summary>
static class FaultReplays
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "lanedash-faults");
    public const string FileLine = "replay file: ";

    public static void Keep(string name, Action play)
    {
        try
        {
            play();
        }
        catch (Exception e)
        {
            string? file = ReplaySaves.SaveCut(Folder, $"{name}-{DateTime.UtcNow:yyyyMMdd-HHmmss}", LaneDashGame.Entry);
            string where = file != null ? $"{FileLine}{file} (watch it with --replay, check it with --verify)" : "no replay could be written";
            throw new Xunit.Sdk.XunitException($"{e.Message}\n{where}\n{e.StackTrace}");
        }
    }
}
