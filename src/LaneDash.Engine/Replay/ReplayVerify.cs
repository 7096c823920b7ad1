// a host: it prints its verdict
#pragma warning disable RS0030

using System.Diagnostics;

namespace LaneDash.Engine;

/// <summary>Re-runs a replay without a window as fast as it goes and says whether it reaches what was recorded.</summary>
public static class ReplayVerify
{
    public const string Verified = "verified", Mismatch = "mismatch";
    /// <summary>The recording's figures were reached, yet the autopilot played some of it: no player's score.</summary>
    public const string VerifiedAutopilot = Verified + " autopilot";
    /// <summary>How often a long verification says on standard error how far it got.</summary>
    public static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(3);

    public static int Run(LaunchOptions options, GameEntry game)
    {
        string file = options.verifyFile!;
        var replay = ReplayFile.Load(file, game.rules, out var problem);
        if (replay == null) return Refused(file, problem);
        var playback = Play(options, replay, game, new Progress(file, replay.frames).Show);
        if (!playback.finished && QuitSignals.Received)
            return Refused(file, $"stopped by a quit signal at step {playback.steps} of {replay.frames}");
        if (playback.pastReload)
            return Refused(file, $"it goes on past the scene load at step {playback.steps}, where every recording ends");
        // what the figures rest on besides the input, before the figures themselves
        Console.WriteLine(playback.start == null ? $"autopilot_steps={playback.pilotSteps}" : $"{playback.start} autopilot_steps={playback.pilotSteps}");
        Console.WriteLine($"score={playback.score} coins={playback.coins} frames={playback.steps}");
        if (playback.disagreement != null) Console.WriteLine($"The replay {file} does not hold: {playback.disagreement}");
        Console.WriteLine(!playback.matches ? Mismatch : playback.pilotSteps > 0 ? VerifiedAutopilot : Verified);
        return playback.matches ? 0 : 1;
    }

    static int Refused(string file, string reason)
    {
        Console.WriteLine($"Cannot verify the replay {file}: {reason}");
        Console.WriteLine(Mismatch);
        return 1;
    }

    /// <summary>Plays the replay to its end, or until the game quits, and returns what it reached.</summary>
    /// <param name="stepped">called after every step, with the playback so far</param>
    public static ReplayPlayback Play(LaunchOptions options, Replay replay, GameEntry game, Action<ReplayPlayback>? stepped = null)
    {
        using var session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), game, replay);
        var playback = session.playback!;
        while (!playback.finished && !session.quitRequested)
        {
            Input.BeginFrame();
            session.Frame();
            stepped?.Invoke(playback);
        }
        session.Finish();
        return playback;
    }

    /// <summary>A line on standard error every few seconds, so a long verification is seen to go on and how long it has left.</summary>
    sealed class Progress(string file, int frames)
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        TimeSpan next = ProgressInterval;

        public void Show(ReplayPlayback playback)
        {
            if (clock.Elapsed < next) return;
            next = clock.Elapsed + ProgressInterval;
            double left = clock.Elapsed.TotalSeconds * (frames - playback.steps) / Math.Max(1, playback.steps);
            Console.Error.WriteLine(FormattableString.Invariant(
                $"Verifying {file}: step {playback.steps} of {frames} ({100.0 * playback.steps / frames:F0}%), about {left:F0} s to go"));
        }
    }
}
