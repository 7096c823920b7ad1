using System.Globalization;

namespace LaneDash.Engine;

/// <summary>
/// One launch of the game: the data directory, log, store, seed and scene, stepped a frame at a time by a
/// host. Both the window and the headless host drive the same session.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    /// <summary>The exit code of a launch whose last save failed, so what it changed never reached the disk.</summary>
    public const int SaveFailedExitCode = 4;
    /// <summary>A loaded scene's start-up (the splash's bar and wait, the platform chain laid by routines) takes its first seconds.</summary>
    const long SettlingFrames = 600;

    public readonly LaunchOptions options;
    public readonly GameEntry game;
    public readonly World world;
    public readonly PreferenceStore prefs;
    /// <summary>The player's settings; a replay plays over the defaults, with what it recorded of them put back by the game.</summary>
    public readonly SettingsStore settings;
    public readonly FrameStats stats;
    public readonly string dataDirectory;
    public readonly PlatformServices services;
    readonly ScriptPlayer? script;
    /// <summary>What each game step handles, for the game to save as a replay; none while one plays.</summary>
    public readonly InputRecorder? recorder;
    public readonly ReplayPlayback? playback;
    readonly ReplayWriter? replayWriter;
    readonly DrawList drawList = new();
    /// <summary>Where the mix goes as a WAV file, from the host's device or from the game's own steps; null for none.</summary>
    public readonly WavWriter? audioOut;
    readonly PacedMix? paced;
    bool finished, soundHeld;
    readonly List<AudioSource> heldSources = new();
    int scenesSeen;
    long settledFrom;

    public long frames { get; private set; }
    /// <summary>The save as the launch ended failed; the player has been told on the terminal.</summary>
    public bool lastSaveFailed { get; private set; }
    /// <summary>Seconds on the host's clock since launch; it runs on while game time is stopped.</summary>
    public double hostClock { get; private set; }
    public int missedPresses => script?.missedPresses ?? 0;

    /// <summary>The host should stop: the game or a signal quit, or the frame budget of the command line is spent.</summary>
    public bool quitRequested => App.quitRequested || QuitSignals.Received || (options.frames >= 0 && frames >= options.frames);

    /// <param name="replay">plays this recording instead of taking input: over a folder of its own and a profile in
    /// memory, so the player's files are never touched, with the recorded screen and no ads</param>
    public GameSession(LaunchOptions options, IAudioBackend audio, ILinkOpener links, GameEntry game, Replay? replay = null)
    {
        // whatever host makes the session, no frame of it is where a class first builds its tables
        StaticTables.Build(typeof(GameSession).Assembly, game.code);
        App.ResetForLaunch();
        game.resetForLaunch();
        this.options = options;
        this.game = game;
        Log.echo = options.verbose;
        dataDirectory = replay == null ? DataDirectory.Resolve(options.dataDir) : Directory.CreateTempSubdirectory("lanedash-replay-").FullName;
        Log.Open(dataDirectory, LaunchLine(options.seed, dataDirectory));
        App.links = links;
        Audio.backend = audio;
        if (options.audioOut != null) audioOut = WavWriter.Open(options.audioOut, AudioMixer.SampleRate);
        paced = audio as PacedMix;
        paced?.output = audioOut;
        Rng.Seed(options.seed);
        if (options.seedDrawn && replay == null) Log.Line($"Seed {options.seed} drawn for this launch (--seed {options.seed} replays it)");
        if (replay == null)
        {
            Screen.Resize(options.width, options.height);
            prefs = new PreferenceStore(Path.Combine(dataDirectory, PreferenceStore.FileName));
            settings = new SettingsStore(Path.Combine(dataDirectory, SettingsStore.FileName));
            script = LoadScript(options.inputFile);
            recorder = new InputRecorder();
            Input.recorder = recorder;
            replayWriter = new ReplayWriter();
            ReplaySaves.writer = replayWriter;
            ReplaySaves.runsFolder = Path.Combine(dataDirectory, ReplaySaves.RunsFolderName);
            ReplaySaves.RemoveLeftovers(ReplaySaves.runsFolder);
        }
        else
        {
            Screen.Resize(replay.width, replay.height, replay.dpi);
            prefs = new PreferenceStore(null);
            settings = new SettingsStore(null);
            foreach (var (key, value) in replay.prefs) prefs.Set(key, value);
            playback = new ReplayPlayback(replay, game);
            ReplayPlayback.current = playback;
        }
        PrefStore.Current = prefs;
        Settings.Current = settings;
        NotificationServices.current = new NotificationStandIn(Path.Combine(dataDirectory, NotificationStandIn.FileName));
        stats = new FrameStats(options.frames, game.steady);
        world = new World("Main", game.scene(options, replay));
        world.Begin();
        services = new PlatformServices(options.adsEnabled && replay == null, dataDirectory, game.ads, game.exitConfirmation);
        if (recorder != null) services.ads.rewardedVideoCompleted += recorder.RewardDelivered;
        if (playback != null) AdServices.mediation = playback.ads = new ReplayAdMediation(services.events);
    }

    /// <summary>The first line of each launch in the log, which tells launches apart when a log is read later.</summary>
    static string LaunchLine(int seed, string dataDirectory) => string.Create(CultureInfo.InvariantCulture,
        $"{App.localTime:yyyy-MM-dd HH:mm:ss zzz} {App.productName} {App.version} launched: seed {seed}, data folder {dataDirectory}");

    static ScriptPlayer? LoadScript(string? file)
    {
        if (file == null) return null;
        List<ScriptEvent> events;
        List<string> errors;
        try
        {
            using var reader = new StreamReader(file);
            events = InputScript.Parse(reader, out errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Cannot read input script {file}: {e.Message}");
            return null;
        }
        foreach (var err in errors) Log.Line(err);
        return new ScriptPlayer(events);
    }

    /// <summary>
    /// Runs one game frame. The host has called Input.BeginFrame and fed any real input first;
    /// scripted input due by the host's clock is added here. Under a full-window ad the game is suspended,
    /// as a phone suspends an app: only the host's clock, the ad's timers and its controls go on.
    /// </summary>
    public void Frame(float seconds = FrameSeconds)
    {
        hostClock += seconds;
        script?.Apply(hostClock, world);
        playback?.Feed();
        long t = stats.Begin();
        services.Tick(seconds);
        if (App.links.TakeFailure()) services.toast.Show(LinkOpener.NoBrowserNote);
        HoldSoundWhileSuspended(services.suspendsGame);
        if (services.suspendsGame)
        {
            recorder?.Suspended();
            services.SuspendedFrame(world);
        }
        else
        {
            recorder?.StepBegins(world);
            services.events.Deliver(world);
            world.Frame(seconds);
            recorder?.StepEnded();
            playback?.StepEnded(world.sceneLoads > 1);
        }
        frames++;
        paced?.Advance(seconds);
        if (world.sceneLoads != scenesSeen)
        {
            scenesSeen = world.sceneLoads;
            settledFrom = frames + SettlingFrames;
        }
        stats.End(t, frames > settledFrom);
    }

    // the game's sound stops with the game under a card and goes on where it was once the card closes
    void HoldSoundWhileSuspended(bool suspended)
    {
        if (suspended == soundHeld) return;
        soundHeld = suspended;
        if (suspended) Audio.PauseAll(world, heldSources);
        else Audio.Resume(heldSources);
    }

    public DrawList BuildDrawList() => BuildDrawList(drawList);

    /// <summary>Gathers what the game shows now into a list of the host's own, as a host that keeps several does.</summary>
    public DrawList BuildDrawList(DrawList into)
    {
        services.overlay.KeepOnTop();
        DrawListBuilder.Build(world, into);
        return into;
    }

    /// <summary>Ends the launch: quit calls, store flushed, the report written.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        world.Quit();
        services.overlay.KeepOnTop();
        prefs.Flush();
        if (prefs.lastSaveFailed)
        {
            lastSaveFailed = true;
            Log.Notice($"Could not save the profile to {prefs.filePath} as the game ended: what this launch changed is lost, and the file keeps the profile whole as it was last saved.");
        }
        if (options.reportFile != null)
        {
            try { RunReport.Write(options.reportFile, this); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Notice($"Cannot write report {options.reportFile}: {e.Message}");
            }
        }
        Log.Flush();
    }

    public void Dispose()
    {
        Finish();
        world.End();
        audioOut?.Dispose();
        prefs.Dispose();
        settings.Dispose();
        replayWriter?.Dispose();
        // nothing of this launch stays installed: no disposed store, overlay or log file is reached again
        App.ResetForLaunch();
        if (playback != null) RemoveFolder(dataDirectory);
    }

    static void RemoveFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
