using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Support;

/// <summary>One launch of the game over a data folder without ads, stepped a frame at a time, with taps on named controls.</summary>
sealed class Launch : IDisposable
{
    public readonly GameSession session;

    /// <param name="window">the screen's size in pixels; the default window's when not given</param>
    /// <param name="seed">the launch's seed; the headless default when not given</param>
    /// <param name="links">what opens the game's links; one that only records them when not given</param>
    public Launch(string dataDir, bool ads = false, string? window = null, int? seed = null, ILinkOpener? links = null)
    {
        string[] args = ["--headless", "--ads", ads ? "on" : "off", "--data-dir", dataDir, .. window != null ? ["--window", window] : Array.Empty<string>(),
            .. seed != null ? ["--seed", seed.Value.ToString()] : Array.Empty<string>()];
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        session = new GameSession(options, new RecordingAudioBackend(), links ?? new RecordingLinkOpener(), LaneDashGame.Entry);
    }

    public GameState screen => GameManager.Instance!.currentState;
    public GameStats stats => GameManager.Instance!.gameStats!;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Input.BeginFrame();
            session.Frame();
        }
    }

    /// <summary>Runs until the condition holds, at most that many seconds of the host's clock.</summary>
    public void Until(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60 && !condition(); i++) Frames(1);
        Assert.True(condition());
    }

    public bool Shows(string control) => session.world.ui.VisibleControls(session.world).Any(c => c.name == control);

    /// <summary>Presses the control as the input script does: down at its centre, up a frame later.</summary>
    public void Press(string control)
    {
        var c = session.world.ui.VisibleControls(session.world).First(c => c.name == control);
        var at = Screen.WindowToPointer(new Vector2(c.x + c.w / 2f, c.y + c.h / 2f));
        Input.BeginFrame();
        Input.PointerPressed(at);
        session.Frame();
        Input.BeginFrame();
        Input.PointerReleased(at);
        session.Frame();
    }

    public void Dispose() => session.Dispose();
}
