// a host: it prints its verdict
#pragma warning disable RS0030

namespace LaneDash.Engine;

/// <summary>Re-runs a replay without a window as fast as it goes and says whether it reaches what was recorded.</summary>
public static class ReplayVerify
{
    public const string Verified = "verified", Mismatch = "mismatch";

    public static int Run(LaunchOptions options, GameEntry game)
    {
        string file = options.verifyFile!;
        var replay = ReplayFile.Load(file, game.rules, out var problem);
        if (replay == null)
        {
            Console.WriteLine($"Cannot verify the replay {file}: {problem}");
            Console.WriteLine(Mismatch);
            return 1;
        }
        var playback = Play(options, replay, game);
        Console.WriteLine($"score={playback.score} coins={playback.coins} frames={playback.steps}");
        Console.WriteLine(playback.matches ? Verified : Mismatch);
        return playback.matches ? 0 : 1;
    }

    /// <summary>Plays the replay to its end, or until the game quits, and returns what it reached.</summary>
    public static ReplayPlayback Play(LaunchOptions options, Replay replay, GameEntry game)
    {
        using var session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), game, replay);
        var playback = session.playback!;
        while (!playback.finished && !session.quitRequested)
        {
            Input.BeginFrame();
            session.Frame();
        }
        session.Finish();
        return playback;
    }
}
