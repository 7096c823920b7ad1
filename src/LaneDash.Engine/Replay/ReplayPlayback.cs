namespace LaneDash.Engine;

/// <summary>
/// Plays a replay into a session: each step gets the input and video endings recorded for it, and the game
/// reports where its run ended. While one plays, <see cref="current"/> tells the game to store nothing.
/// </summary>
public sealed class ReplayPlayback
{
    /// <summary>The replay being played, if any.</summary>
    public static ReplayPlayback? current { get; internal set; }

    public readonly Replay replay;
    readonly GameEntry game;
    /// <summary>Set by the session once its services exist.</summary>
    internal ReplayAdMediation? ads;
    int next;

    /// <param name="game">the game played, which reports its figures and switches its pilot</param>
    public ReplayPlayback(Replay replay, GameEntry game)
    {
        this.replay = replay;
        this.game = game;
    }

    internal static void Reset() => current = null;

    /// <summary>Game steps run so far.</summary>
    public int steps { get; private set; }
    public bool ended { get; private set; }
    /// <summary>The game has begun the run; what comes before it (splash, menus) a viewer need not sit through.</summary>
    public bool runStarted { get; private set; }
    public int score { get; private set; }
    public int coins { get; private set; }
    /// <summary>What the run began with that shapes it (the runner, the upgrades, ...), as the game tells it; none before the run.</summary>
    public string? start { get; private set; }
    /// <summary>Game steps the autopilot played: a score it reached proves nothing of a player.</summary>
    public int pilotSteps { get; private set; }

    /// <summary>The game loaded its scene again. A recording starts afresh at every load, so none goes past one.</summary>
    public bool reloaded { get; private set; }

    /// <summary>The file claims steps after the scene load that ends what any recording holds: figures of a later run.</summary>
    public bool pastReload => reloaded && !ended && steps < replay.frames;

    /// <summary>Nothing more to play: the run ended, the scene was loaded again, or every recorded step has run.</summary>
    public bool finished => ended || reloaded || steps >= replay.frames;

    /// <summary>What the game found the run to contradict in the file's own claims, beyond its figures; null when nothing.</summary>
    public string? disagreement { get; private set; }

    /// <summary>The outcome agrees with the recording in every figure.</summary>
    public bool matches => disagreement == null && (replay.ending == ReplayEnding.Run) == ended && score == replay.score && coins == replay.coins && steps == replay.frames;

    /// <summary>Feeds this step's share; call after Input.BeginFrame, before the step.</summary>
    internal void Feed()
    {
        var events = replay.events;
        for (; next < events.Count && events[next].step == steps; next++)
        {
            var e = events[next];
            switch (e.kind)
            {
                case ReplayEventKind.PointerDown: Input.PointerPressed(e.position); break;
                case ReplayEventKind.PointerMove: Input.PointerMoved(e.position); break;
                case ReplayEventKind.PointerUp: Input.PointerReleased(e.position); break;
                case ReplayEventKind.KeyDown: Input.KeyPressed(e.key); break;
                case ReplayEventKind.KeyUp: Input.KeyReleased(e.key); break;
                case ReplayEventKind.Wheel: Input.WheelTurned(e.position.X); break;
                case ReplayEventKind.FocusLost: Input.FocusLost(); break;
                case ReplayEventKind.Reward: ads?.FinishVideo(); break;
                case ReplayEventKind.PilotOn: game.switchPilot(true); break;
                case ReplayEventKind.PilotOff: game.switchPilot(false); break;
            }
        }
    }

    /// <param name="sceneLoaded">the step loaded the scene again</param>
    internal void StepEnded(bool sceneLoaded)
    {
        if (ended) return;
        steps++;
        reloaded |= sceneLoaded;
        if (steps == replay.frames) TakeFigures();
    }

    /// <param name="startValues">what the run begins with that shapes it, as NAME=VALUE fields</param>
    public void RunStarted(string startValues)
    {
        runStarted = true;
        start = startValues;
    }

    /// <summary>The run contradicts what the file claims of it (the first contradiction is kept): a mismatch whatever the figures.</summary>
    public void Disagree(string reason) => disagreement ??= reason;

    /// <summary>The autopilot plays the step now running.</summary>
    public void PilotStepped() => pilotSteps++;

    /// <summary>The game ended its run in the step now running.</summary>
    public void RunEnded(int score, int coins)
    {
        if (ended || replay.ending == ReplayEnding.Cut) return;
        ended = true;
        steps++;
        this.score = score;
        this.coins = coins;
    }

    void TakeFigures()
    {
        var now = game.figures();
        score = now.score;
        coins = now.coins;
    }
}
