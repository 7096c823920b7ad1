using System.Reflection;
using System.Text.Json;

namespace LaneDash.Engine;

/// <summary>
/// Everything the engine needs from a game, handed to a host as one object. The engine keeps nothing of the
/// game's own: its rules, texts and options come from here.
/// </summary>
public sealed record GameEntry
{
    /// <summary>Goes up whenever a change of the game's rules makes the same input play a different run; a replay
    /// of other rules is refused.</summary>
    public required int rules { get; init; }

    /// <summary>Puts the game's own launch-wide statics back to what a fresh process has; runs after the engine's reset.</summary>
    public required Action resetForLaunch { get; init; }

    /// <summary>The scene a launch builds, from its command line, or the one a replay was recorded in; the builder
    /// runs again at every reload.</summary>
    public required Func<LaunchOptions, Replay?, Action> scene { get; init; }

    /// <summary>What must hold after every frame, whatever the player does: what is wrong, or null.</summary>
    public required Func<string?> broken { get; init; }

    /// <summary>The control that leaves the game, which the monkey does not press by name.</summary>
    public required string quitControl { get; init; }

    /// <summary>The run's figures so far, for a recording cut short.</summary>
    public required Func<(int score, int coins)> figures { get; init; }

    /// <summary>What the game has recorded since its last scene load, cut at the last step run, for a host that stops
    /// on a fault; null when there is nothing.</summary>
    public required Func<Replay?> cut { get; init; }

    /// <summary>Switches the game's autopilot on or off, where a recording says someone did.</summary>
    public required Action<bool> switchPilot { get; init; }

    /// <summary>The game's own exit confirmation: the desktop has no system exit dialog to show. Null: there is none.</summary>
    public required Action? exitConfirmation { get; init; }

    /// <summary>The game's top-level fields of the run report, after the engine's (name, writer of its value).</summary>
    public required IReadOnlyList<(string name, Action<Utf8JsonWriter> write)> report { get; init; }

    /// <summary>
    /// Whether the game is in its steady state now (a run in play, say), as opposed to a transition that may
    /// allocate, such as a screen being built.
    /// </summary>
    public required Func<bool> steady { get; init; }

    /// <summary>The game's own command-line options, with what each asks of a launch.</summary>
    public required IReadOnlyList<LaunchSwitch> switches { get; init; }

    /// <summary>The texts and pictures of the stand-in ads, which promote the game.</summary>
    public required HouseAds ads { get; init; }

    /// <summary>The game's code, whose static tables a session builds before its first frame.</summary>
    public required Assembly code { get; init; }
}
