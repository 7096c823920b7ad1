namespace LaneDash.Content.Gallery;

/// <summary>
/// Launches the game for one shot over a data folder of its own, seeded with the shot's profile, and plays the
/// shot's steps a frame at a time without a window; the host then draws the frame the steps end on.
/// </summary>
public sealed class ShotPlayer : IDisposable
{
    public readonly GalleryShot shot;
    public readonly GameSession session;

    /// <param name="dataDirectory">emptied and filled with the shot's profile before the launch</param>
    public ShotPlayer(GalleryShot shot, LaunchOptions launch, string dataDirectory)
    {
        this.shot = shot;
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
        Directory.CreateDirectory(dataDirectory);
        using (var store = new PreferenceStore(Path.Combine(dataDirectory, PreferenceStore.FileName)))
        {
            shot.profile(store);
            store.Flush();
        }
        var options = new LaunchOptions
        {
            headless = launch.headless, seed = launch.seed, width = launch.width, height = launch.height,
            dataDir = dataDirectory, adsEnabled = shot.ads,
        };
        session = new GameSession(options, new RecordingAudioBackend(), new RecordingLinkOpener(), LaneDashGame.Entry);
    }

    /// <summary>Plays every step and checks the moment; returns what went wrong, or null.</summary>
    public string? Play()
    {
        foreach (var step in shot.steps)
        {
            string? problem = step.Play(this) ?? Broken();
            if (problem != null) return $"{shot.name}: {step.what}: {problem}";
        }
        string? end = Broken() ?? (shot.shows.holds() ? null : "not shown");
        return end == null ? null : $"{shot.name}: {shot.shows.what}: {end}";
    }

    string? Broken()
    {
        if (session.world.exceptions.Count > 0) return $"exception {session.world.exceptions[0]}";
        return session.quitRequested ? "the game quit" : null;
    }

    /// <summary>One game frame, with the input the script has due.</summary>
    public void Frame(ScriptPlayer? script = null)
    {
        Input.BeginFrame();
        script?.Apply(session.hostClock, session.world);
        session.Frame();
    }

    public void Dispose() => session.Dispose();
}
