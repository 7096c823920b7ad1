namespace LaneDash.Engine;

/// <summary>Re-runs a replay without a window as fast as it goes and says whether it reaches what was recorded.</summary>
public static class ReplayVerify
{
    public const string Verified = "verified", Mismatch = "mismatch";

    /// <param name="sceneFor">the scene the recording was played in</param>
    /// <param name="rules">the version of the game's rules this build plays</param>
    public static int Run(LaunchOptions options, Func<Replay, GameEntry> sceneFor, int rules)
    {
        string file = options.verifyFile!;
        var replay = ReplayFile.Load(file, rules, out var problem);
        if (replay == null)
        {
            Console.WriteLine($"Cannot verify the replay {file}: {problem}");
            Console.WriteLine(Mismatch);
            return 1;
        }
        var playback = Play(options, replay, sceneFor);
        Console.WriteLine($"score={playback.score} coins={playback.coins} frames={playback.steps}");
        Console.WriteLine(playback.matches ? Verified : Mismatch);
        return playback.matches ? 0 : 1;
    }

    /// <summary>Plays the replay to its end, or until the game quits, and returns what it reached.</summary>
    public static ReplayPlayback Play(LaunchOptions options, Replay replay, Func<Replay, GameEntry> sceneFor)
    {
        using var session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), sceneFor(replay), replay);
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
