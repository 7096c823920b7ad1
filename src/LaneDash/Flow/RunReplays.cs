using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Services;
using LaneDash.Track;

namespace LaneDash.Flow;

/// <summary>
/// Keeps every run as a replay from the scene load it began in: the state at that load (generator, clocks,
/// profile, the values that outlive a load), then what each step handled. At the run's end it is written as
/// the last run, and as the best run when it beat the best score; while a replay plays, nothing is written
/// and the run's end is reported to the playback instead.
/// </summary>
public static class RunReplays
{
    /// <summary>Goes up whenever a change of the game's rules makes the same input play a different run.</summary>
    public const int Rules = 4;
    public const string LastFile = "last" + ReplayFile.Extension, BestFile = "best" + ReplayFile.Extension;

    // names of the surviving values in the file
    const string ForgivingJumps = "assist.forgivingJumps", GameSpeed = "assist.gameSpeed";
    const string Pilot = "pilot", RunState = "runState", RestartAsked = "restart", RateUsCount = "rateUs", ConsentOnce = "consentOnce", AdRequests = "adRequests";
    // the daily run: asked again by a restart; the day and the track's seed, kept when the run begins
    const string DailyAgain = "dailyAgain", Daily = "daily", TrackSeed = "trackSeed";

    /// <summary>The scene is played by the autopilot, which a replay must bring along to play the same run.</summary>
    public static bool pilotScene;

    static Replay? start;
    static int bestBefore, dailyBestBefore, tableBefore;
    static bool runStarted, runEnded;

    public static string? BestPath => ReplaySaves.runsFolder is { } folder ? Path.Combine(folder, BestFile) : null;
    public static string? LastPath => ReplaySaves.runsFolder is { } folder ? Path.Combine(folder, LastFile) : null;

    /// <summary>A new launch keeps nothing of an earlier one's runs.</summary>
    internal static void Reset()
    {
        pilotScene = false;
        start = null;
        bestBefore = dailyBestBefore = tableBefore = 0;
        runStarted = runEnded = false;
        DailyRun.Reset();
        GhostRuns.Reset();
        TrackRandom.Seed(0);
    }

    /// <summary>First thing at every scene load, before anything draws a random number.</summary>
    public static void SceneLoading()
    {
        runStarted = runEnded = false;
        DailyRun.SceneLoading();
        var playback = ReplayPlayback.current;
        if (playback != null && World.current.sceneLoads == 1) RestoreStart(playback.replay);
        TrackRandom.Seed(TrackRandom.FromGenerator());
        start = playback == null ? CaptureStart() : null;
        bestBefore = PrefStore.GetInt(StoredKeys.HighScore);
    }

    /// <summary>Last thing at a scene load: the surviving values go into the objects that hold them.</summary>
    public static void SceneBuilt()
    {
        var playback = ReplayPlayback.current;
        if (playback == null || World.current.sceneLoads != 1) return;
        var keeper = ScriptDontDestory.Instance;
        if (keeper == null) return;
        keeper.checkFromGameOver = Flag(playback.replay, RestartAsked, false);
        keeper.rateUsCounter = Number(playback.replay, RateUsCount, 0);
    }

    public static void RunStarted()
    {
        runStarted = true;
        TakeAssists();
        string seed = TrackRandom.seed.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
        var day = DailyRun.day is { } d ? DailyRun.Text(d) : null;
        if (start != null)
        {
            start.state[TrackSeed] = seed;
            if (day != null) start.state[Daily] = day;
            dailyBestBefore = DailyRun.day is { } today && DailyRun.PathOf(today) is { } kept ? KeptRuns.ScoreOf(kept) : 0;
            tableBefore = ReplaySaves.runsFolder is { } folder && Directory.Exists(folder) ? BestRuns.ToJoin(folder) : 0;
        }
        GhostRuns.RunStarted(TrackRandom.seed);
        if (ReplayPlayback.current is not { } playback) return;
        playback.RunStarted(day == null ? StartValues() : $"{StartValues()} daily={day}");
        CheckClaims(playback, seed, day);
    }

    /// <summary>What a file says of its run's track must be what the run was laid on: a day's score is proved on that day's track.</summary>
    static void CheckClaims(ReplayPlayback playback, string seed, string? day)
    {
        var claims = playback.replay.state;
        claims.TryGetValue(Daily, out var claimedDay);
        if (claimedDay != null && !DailyRun.TryParse(claimedDay, out _))
            playback.Disagree($"\"{Shortened.Text(claimedDay, 20)}\" is not a day");
        else if (claimedDay != day)
            playback.Disagree(claimedDay == null ? $"its run is the daily run of {day}, which it does not name"
                : day == null ? $"it names the daily run of {claimedDay}, but its run is a normal one" : $"it names {claimedDay}, but its run is of {day}");
        else if (day != null && DailyRun.TryParse(day, out var d) && DailyRun.SeedOf(d) != TrackRandom.seed)
            playback.Disagree($"its track is not the track of {day}");
        else if (claims.TryGetValue(TrackSeed, out var claimedSeed) && claimedSeed != seed)
            playback.Disagree($"it names the track {Shortened.Text(claimedSeed, 20)}, but its run was laid on {seed}");
    }

    /// <summary>The day a replay's daily run was played on; none when it names none or an unreadable one.</summary>
    public static DateOnly? RecordedDay(Replay r) => r.state.TryGetValue(Daily, out var text) && DailyRun.TryParse(text, out var d) ? d : null;

    /// <summary>The seed of the track a replay's run was laid on, as the file names it.</summary>
    public static ulong? RecordedTrack(Replay r) =>
        r.state.TryGetValue(TrackSeed, out var text) && ulong.TryParse(text, System.Globalization.NumberStyles.AllowHexSpecifier,
            System.Globalization.CultureInfo.InvariantCulture, out var seed) ? seed : null;

    /// <summary>
    /// The run's assists: from the settings, written into its replay only when one is on, so a run without
    /// them records what it always did; or, while a replay plays, from the replay.
    /// </summary>
    static void TakeAssists()
    {
        if (ReplayPlayback.current is { } playback)
        {
            Assists.RunStarted(Flag(playback.replay, ForgivingJumps, false), Number(playback.replay, GameSpeed, Assists.FullSpeed));
            return;
        }
        Assists.RunStarted(Settings.Get(Assists.ForgivingJumps), Settings.Get(Assists.GameSpeed));
        if (start == null) return;
        start.state.Remove(ForgivingJumps);
        start.state.Remove(GameSpeed);
        if (Assists.forgivingJumps) start.state[ForgivingJumps] = "1";
        if (Assists.speed != Assists.FullSpeed) start.state[GameSpeed] = Assists.speed.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The replay was played with an assist.</summary>
    public static bool Assisted(Replay r) => r.state.ContainsKey(ForgivingJumps) || r.state.ContainsKey(GameSpeed);

    /// <summary>The run is over: the final panel, a restart or home. Only the first call of a scene load counts.</summary>
    /// <param name="scoreKept">false where the game does not keep the run's score as a best (home from the pause)</param>
    public static void RunEnded(bool scoreKept = true)
    {
        if (!runStarted || runEnded) return;
        runEnded = true;
        Assists.RunEnded();
        var (score, coins) = Figures();
        var playback = ReplayPlayback.current;
        if (playback != null)
        {
            playback.RunEnded(score, coins);
            return;
        }
        var recorder = Input.recorder;
        if (start == null || recorder == null || LastPath is not { } last) return;
        var replay = Finish(recorder, score, coins, recorder.steps + 1, ReplayEnding.Run);
        ReplaySaves.Submit(last, replay);
        if (!scoreKept || Assists.any) return;
        if (score > bestBefore) Keep(BestPath!, replay);
        if (DailyRun.day is { } day && score > dailyBestBefore && DailyRun.PathOf(day) is { } daily) Keep(daily, replay);
        if (score > tableBefore && ReplaySaves.runsFolder is { } folder) Keep(BestRuns.NewPath(folder), replay);
    }

    static void Keep(string path, Replay replay)
    {
        ReplaySaves.Submit(path, replay);
        GhostRuns.Kept(path, Rules);
    }

    /// <summary>What the run begins with that a score depends on beyond the input: the runner, the power-ups' bought
    /// seconds, the double-tap stock, double coins from the start and the coins that pay for revives.</summary>
    static string StartValues()
    {
        var stats = GameManager.Instance?.gameStats;
        return FormattableString.Invariant(
            $"runner={stats?.PlayerSelect ?? 0} magnet_bonus_s={StoreUpgrade.Magnet.StoredBonus()} jetpack_bonus_s={StoreUpgrade.FlyingJet.StoredBonus()} double_coins_bonus_s={StoreUpgrade.DoubleCoins.StoredBonus()} double_tap_powers={stats?.UnicornPurchase ?? 0} double_coins_from_start={PrefStore.GetInt(StoredKeys.TwoXFromStart)} coins_owned={stats?.CoinsCount ?? 0}");
    }

    /// <summary>The run's score and coins so far.</summary>
    public static (int score, int coins) Figures() => (GamePlayGUI.instance?.score ?? 0, GamePlayGUI.instance?.coinsCollected ?? 0);

    /// <summary>What was played since the scene load, up to the last step run.</summary>
    public static Replay? Cut()
    {
        var recorder = Input.recorder;
        if (start == null || recorder == null || recorder.steps == 0) return null;
        var (score, coins) = Figures();
        return Finish(recorder, score, coins, recorder.steps, ReplayEnding.Cut);
    }

    static Replay Finish(InputRecorder recorder, int score, int coins, int frames, ReplayEnding ending)
    {
        var s = start!;
        var r = new Replay
        {
            build = s.build, rules = s.rules, rng0 = s.rng0, rng1 = s.rng1,
            gameTime = s.gameTime, realTime = s.realTime, width = s.width, height = s.height, dpi = s.dpi,
            score = score, coins = coins, frames = frames, ending = ending,
        };
        foreach (var (k, v) in s.state) r.state[k] = v;
        foreach (var (k, v) in s.prefs) r.prefs[k] = v;
        r.events.AddRange(recorder.Events);
        return r;
    }

    static Replay CaptureStart()
    {
        var (s0, s1) = Rng.state;
        var r = new Replay
        {
            build = App.version, rules = Rules, rng0 = s0, rng1 = s1,
            gameTime = Clock.gameTime, realTime = Clock.realTime,
            width = Screen.width, height = Screen.height, dpi = Screen.dpi,
        };
        var keeper = ScriptDontDestory.Instance;
        if (pilotScene) r.state[Pilot] = "1";
        if (DailyRun.again) r.state[DailyAgain] = "1";
        r.state[RunState] = ((int)Game.gameState).ToString(System.Globalization.CultureInfo.InvariantCulture);
        r.state[RestartAsked] = keeper?.checkFromGameOver == true ? "1" : "0";
        r.state[RateUsCount] = (keeper?.rateUsCounter ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        r.state[ConsentOnce] = Consent.firstRunOnly ? "1" : "0";
        r.state[AdRequests] = AdsUtility.CPCheck.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (key, value) in PrefStore.Current.Entries) r.prefs[key] = value;
        return r;
    }

    /// <summary>The replay was recorded in the scene the autopilot plays, which it must play in too.</summary>
    public static bool Piloted(Replay r) => Flag(r, Pilot, false);

    static void RestoreStart(Replay r)
    {
        Rng.state = (r.rng0, r.rng1);
        Clock.Restore(r.gameTime, r.realTime);
        Game.gameState = (Game.GameState)Math.Clamp(Number(r, RunState, 0), 0, (int)Game.GameState.GameOver);
        Consent.firstRunOnly = Flag(r, ConsentOnce, true);
        AdsUtility.CPCheck = Number(r, AdRequests, 0);
        DailyRun.again = Flag(r, DailyAgain, false);
    }

    // a hand-edited value that cannot be read counts as the value of a fresh launch
    static int Number(Replay r, string name, int fallback) =>
        r.state.TryGetValue(name, out var text) && int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : fallback;

    static bool Flag(Replay r, string name, bool fallback) => Number(r, name, fallback ? 1 : 0) != 0;
}
