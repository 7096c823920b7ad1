/*
 * Runs each misuse in a table against a new world and checks that it leaves exactly its expected
 * message in the world's problems, the same line in the log and no exception. A second test takes
 * one such misuse through a whole headless session and reads the message back from the JSON
 * report. The table's keys serve as the theory's case names, and the test looks the action up by
 * them.
 */
using System.Text.Json;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Engine;

/// <summary>Misuse is logged and ignored as before, and also kept in the world's problems, where checks see it.</summary>
public class ProblemTests
{
    /// <summary>
    /// Each misuse is held as a delegate, so nothing touches a world until the test has made one
    /// and invokes it.
    /// </summary>
    static readonly Dictionary<string, (Action misuse, string problem)> Cases = new()
    {
        ["a call by a name that does not exist"] = (
            () => new GameObject("p").AddComponent<Probe>().CallLater("NoSuchOperation", 0f),
            "Probe has no operation NoSuchOperation to call later"),
        ["a routine started while switched off"] = (
            () =>
            {
                var probe = new GameObject("p").AddComponent<Probe>();
                // Switched off before the routine is started, which is the state the message
                // complains of; "Probe on p" names the component and then its object.
                probe.enabled = false;
                probe.StartRoutine(Enumerable.Empty<object>().GetEnumerator());
            },
            "Probe on p cannot start a routine while switched off"),
        ["a native class that does not exist"] = (
            () => NativeClasses.Find("com.example.elsewhere"),
            "No native class com.example.elsewhere"),
        ["the exit dialog of a game that handed in no confirmation"] = (
            () => NativeClasses.utility.showExitDialog(),
            "No exit confirmation in this scene"),
        ["a push before start-up"] = (
            () =>
            {
                new GameObject("GameManager") { tag = GameManager.Tag }.AddComponent<GameManager>();
                // Pushed straight after being added, with no frame between, so the screens cannot
                // have been set up yet.
                new GameObject("MenuManager").AddComponent<MenuManager>().PushMenu(GameState.STORE);
            },
            "MenuManager: cannot push before the screens are set up on the first frame"),
        ["a missing scene object"] = (
            ConsentUi.OpenScreen,
            "ConsentUi: no object tagged " + MenuManager.CanvasTag + " to open the consent screen on"),
    };

    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Misuse_is_logged_ignored_and_kept_as_a_problem(string name)
    {
        var (misuse, problem) = Cases[name];
        using var t = new TestWorld();
        // The log is static and outlives a world; without this, a line from an earlier case could
        // satisfy the check below.
        Log.Clear();
        misuse();
        Assert.Equal([problem], t.world.problems);
        Assert.Contains(problem, Log.Lines);
        Assert.Empty(t.world.exceptions);
    }

    [Fact]
    public void The_report_lists_the_problems_of_the_launch()
    {
        using var dir = new TempDirectory();
        // The parser's own error is the assertion's message, so a refused option explains itself.
        Assert.True(LaunchOptions.TryParse(["--headless", "--data-dir", dir.Path, "--report", dir.File("r.json")], out var options, out var error), error);
        using (var session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry))
        {
            // A frame of the real game runs before the misuse, and the report must still list only
            // the one problem, so that frame may add none.
            session.Frame();
            NativeClasses.Find("com.example.elsewhere");
            session.Finish();
        }
        // Read only after Finish has run and the session has been disposed.
        var r = JsonDocument.Parse(File.ReadAllText(dir.File("r.json"))).RootElement;
        Assert.Equal(["No native class com.example.elsewhere"], r.GetProperty("problems").EnumerateArray().Select(p => p.GetString()));
    }
}
