// a host: it prints the bench's figures
#pragma warning disable RS0030

namespace LaneDash.Engine;

/// <summary>Runs the game without a window or audio device: fixed 1/60 s frames as fast as the machine allows.</summary>
public static class HeadlessHost
{
    /// <summary>Frames run when the command line gives no budget, so an unattended run always ends.</summary>
    public const long DefaultFrames = 600;

    public static int Run(LaunchOptions options, GameEntry game)
    {
        if (options.frames < 0) options.frames = DefaultFrames;
        using var session = new GameSession(options, PacedMix.WithoutDevice(options), new RecordingLinkOpener(), game);
        while (!session.quitRequested)
        {
            Input.BeginFrame();
            session.Frame();
        }
        session.Finish();
        if (options.bench) Console.WriteLine(session.stats.Figures());
        return session.lastSaveFailed ? GameSession.SaveFailedExitCode : 0;
    }
}
