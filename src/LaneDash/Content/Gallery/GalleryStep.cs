namespace LaneDash.Content.Gallery;

/// <summary>A condition of the game with the words that say it, for waiting on it and for reporting it unmet.</summary>
public sealed record GameMoment(string what, Func<bool> holds);

/// <summary>
/// One step of a shot's recipe: input as a player or an input script gives it, time passing, waiting for a moment
/// of the game, or one of the game's own operations. Returns what went wrong, or null.
/// </summary>
public abstract class GalleryStep(string what)
{
    public readonly string what = what;

    public abstract string? Play(ShotPlayer player);

    /// <summary>A press of a visible control, found by name as the input script finds it.</summary>
    public static GalleryStep Press(string control) =>
        new InputStep($"press {control}", new ScriptEvent(0, ScriptAction.Press, default, default, 0f, Key.None, control, 0));

    public static GalleryStep PressKey(Key key) =>
        new InputStep($"key {key}", new ScriptEvent(0, ScriptAction.Key, default, default, 0f, key, key.ToString(), 0));

    public static GalleryStep Wait(float seconds) => new WaitStep(seconds);

    /// <summary>Runs until the moment comes; not within that many seconds of the host's clock is a failure.</summary>
    public static GalleryStep Until(GameMoment moment, float seconds) => new UntilStep(moment, seconds);

    /// <summary>Calls an operation of the game, the one a pick-up or a purchase calls.</summary>
    public static GalleryStep Do(string what, Action operation) => new DoStep(what, operation);

    sealed class InputStep(string what, ScriptEvent input) : GalleryStep(what)
    {
        public override string? Play(ShotPlayer player)
        {
            var script = new ScriptPlayer([input]);
            while (!script.finished) player.Frame(script);
            return script.missedPresses > 0 ? "no such control in view" : null;
        }
    }

    sealed class WaitStep(float seconds) : GalleryStep($"wait {seconds} s")
    {
        public override string? Play(ShotPlayer player)
        {
            for (int i = 0; i < FramesIn(seconds); i++) player.Frame();
            return null;
        }
    }

    sealed class UntilStep(GameMoment moment, float seconds) : GalleryStep($"until {moment.what}")
    {
        public override string? Play(ShotPlayer player)
        {
            for (int i = 0; i < FramesIn(seconds) && !moment.holds(); i++) player.Frame();
            return moment.holds() ? null : $"not within {seconds} s";
        }
    }

    sealed class DoStep(string what, Action operation) : GalleryStep(what)
    {
        public override string? Play(ShotPlayer player)
        {
            operation();
            return null;
        }
    }

    static int FramesIn(float seconds) => (int)MathF.Ceiling(seconds / GameSession.FrameSeconds);
}
