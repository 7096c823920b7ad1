/*
 * Assembles the whole scene in code: manager, sound, runner, camera, screens, track and run logic.
 * LaneDashGame.Entry picks one of two entry points, plain or with the autopilot, and both go
 * through the same private Build. That method works strictly in order, because later steps take
 * objects made earlier: the runner needs the manager's skins, the camera needs the runner, and the
 * run's manager needs runner, camera and canvas. RunReplays is told when loading begins and again
 * when the scene stands.
 */
using System.Numerics;
using LaneDash.Feel;
using LaneDash.Flow;
using LaneDash.Proof;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Services;
using LaneDash.Track;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Content;

/// <summary>Builds the one scene of the game; it runs again at every reload.</summary>
public static class PlayScene
{
    public const string Name = "Main";
    public const string PlayerTag = "Player";
    public const string CanvasTag = "Canvas";
    public static readonly Color Sky = Color.Hex(0x9FD4F5);
    /// <summary>
    /// Places the camera 6.5 above and 11 behind the runner's position when the scene is built.
    /// </summary>
    static readonly Vector3 CameraOffset = new(0f, 6.5f, -11f);
    /// <summary>
    /// The station is 100 long, so starting at -20 it covers z from -20 to 80, with ground behind
    /// the origin as well as ahead.
    /// </summary>
    const float StationStart = -20f;
    static readonly Vector3 CoinCollectorSize = new(11f, 6f, 14f);
    /// <summary>The runner's body from its feet: what trains and barricades touch.</summary>
    public static readonly Bounds RunnerBody = new(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 2f, 0.5f));

    /// <summary>
    /// Takes no parameters so that LaneDashGame.Entry can choose between this and BuildWithPilot as
    /// interchangeable scene builders.
    /// </summary>
    public static void Build() => Build(pilot: false);

    static void Build(bool pilot)
    {
        // Set on both paths, so a plain build after a piloted one clears the flag; it is in place
        // before SceneLoading runs.
        RunReplays.pilotScene = pilot;
        RunReplays.SceneLoading();
        // on the run's own screen the keys steer and fire the power; everywhere else they move the focus
        // and while a binding on the settings screen waits for its key
        World.current.ui.focus.keysPlay = static () => GameManager.Instance?.currentState == GameManager.GameState.HUDController
            || MainMenuScreen.Instance?.settingsScreen is { isCapturing: true };
        Fog.enabled = false;
        // Matches the camera's background colour, so fog, once enabled, fades distant track into
        // the sky.
        Fog.color = Sky;

        var gameManagerObject = new GameObject("GameManager") { tag = GameManager.Tag };
        var stats = gameManagerObject.AddComponent<GameStats>();
        var gm = gameManagerObject.AddComponent<GameManager>();
        // Linked before BuildRunner, which reads the selected character through gm.gameStats and
        // falls back to character 0 when it is null.
        gm.gameStats = stats;
        Tuning.ApplyTo(gm);
        // One material shared by the character models, jetpack and unicorn; skin 0 only holds
        // until BuildRunner puts in the selected texture.
        gm.CurrentPlayerActive = new Material(Color.White, Characters.SkinTexture(0));
        // List position equals character index, and BuildRunner looks up the selected skin by it,
        // so this must be filled first and in order.
        for (int i = 0; i < Characters.Count; i++) gm.Colors.Add(Characters.SkinTexture(i));

        new GameObject("DontDestroy") { tag = ScriptDontDestory.Tag }.AddComponent<ScriptDontDestory>();
        SoundScene.Build();
        PlayerSettings.Apply(World.current);
        // each scene load moves the reminder to a day after this start
        new GameObject("DailyNotification").AddComponent<DailyNotification>();

        var runner = BuildRunner(gm);
        var camera = BuildCamera(runner);
        var canvas = new GameObject("Canvas") { tag = CanvasTag, layer = GameObject.UiLayer };
        canvas.AddComponent<Canvas>();
        ScreensScene.Build(canvas);
        FeelScene.Build(runner, camera, canvas);

        BuildTrack();
        new GameObject("Score Keeper").AddComponent<GamePlayGUI>();

        var run = new GameObject("GamePlayManager").AddComponent<GamePlayManager>();
        run.player = runner;
        run.mainCamera = camera;
        run.mainCanvas = canvas;
        run.playerSaveParticle = SaveSparkle(runner);
        // Only a scene built during a replay gets the mark, and it is told whether the recorded
        // run was assisted.
        if (ReplayPlayback.current is { } playback) ReplayMark.Build(canvas, RunReplays.Assisted(playback.replay));
        RunReplays.SceneBuilt();
    }

    static void BuildTrack()
    {
        PlatformPieces.Station.Instantiate(new Vector3(0f, 0f, StationStart), Quaternion.Identity);
        var chain = new GameObject("Track").AddComponent<PlatformManager>();
        // Works out to z = -20 + 100 = 80, exactly the station's far end, so no gap or overlap
        // appears between station and chain.
        chain.startPos = new Vector3(0f, 0f, StationStart + PlatformPieces.StationLength);
        chain.platform.AddRange(PlatformPieces.All);
        TrackScene.Build();
        var pickUps = new GameObject("Power Ups").AddComponent<PowerUpGenerator>();
        pickUps.powerUps.AddRange([TrackTemplates.Magnet, TrackTemplates.Jetpack, TrackTemplates.DoubleCoins]);
        new GameObject("Upper Coins").AddComponent<UpperCoinsScript>();
    }

    static GameObject SaveSparkle(GameObject runner)
    {
        var sparkle = new GameObject("Save Sparkle", runner);
        var glow = new Material(Color.Hex(0xFFF3B0), new Texture("sparkle", Color.White, Color.White, TexturePattern.Glow));
        for (int i = 0; i < 6; i++)
        {
            // Spaces six spheres 60 degrees apart on an upright ring of radius 0.9 around a point
            // 1 above the runner's origin; for i = 1 the sphere sits at about x 0.45, y 1.78.
            float a = i * MathF.Tau / 6f;
            Primitive(sparkle, Shape.Sphere, new Vector3(MathF.Cos(a) * 0.9f, 1f + MathF.Sin(a) * 0.9f, 0f), new Vector3(0.22f), glow);
        }
        sparkle.AddComponent<ShortEffect>();
        // Stays hidden until something activates it; being the runner's child, it moves along with
        // the runner.
        sparkle.SetActive(false);
        return sparkle;
    }

    /// <summary>The scene with the autopilot playing it.</summary>
    public static void BuildWithPilot()
    {
        Build(pilot: true);
        // Comes last because the pilot is attached to a scene that is already complete.
        AutoPilot.Attach();
    }

    static GameObject BuildRunner(GameManager gm)
    {
        var runner = new GameObject("Player") { tag = PlayerTag };
        var body = runner.AddComponent<CharacterController>();
        // The bounds run from the feet up, giving a centre of (0, 1, 0) and a size of (1, 2, 1),
        // so the object's origin lies at ground level.
        body.center = RunnerBody.center;
        body.size = RunnerBody.size;
        runner.AddComponent<PlayerPowerManager>();
        runner.AddComponent<PlayerCollisionDetector>();
        var collector = new GameObject("Coin Collector", runner) { tag = PlayerCollisionDetector.Tags.CoinCollector };
        var reach = collector.AddComponent<BoxVolume>();
        reach.isTrigger = true;
        // With the size above, the trigger spans x -5.5 to 5.5, y -2 to 4 and z -5 to 9 around the
        // runner, reaching further ahead than behind.
        reach.center = new Vector3(0f, 1f, 2f);
        reach.size = CoinCollectorSize;
        var models = new GameObject("Models", runner);
        models.AddComponent<PlayerAnimationController>();
        var player = runner.AddComponent<PlayerScript>();
        player.controller = body;
        player.animationsNameOfPlayer = RunnerClips.ByIndex;
        player.differenRunAnimations = RunnerClips.RunVariants;
        // every runner wears the shared skin material; the run shows one of them, in its own skin
        int selected = Math.Clamp(gm.gameStats?.PlayerSelect ?? 0, 0, Characters.Count - 1);
        var skin = gm.CurrentPlayerActive!;
        skin.mainTexture = gm.Colors[selected];
        // Models, like glowingColors, are stored by character index; keep both in step with
        // gm.Colors.
        player.players = new GameObject[Characters.Count];
        for (int i = 0; i < Characters.Count; i++)
        {
            player.players[i] = Characters.Build(i, models, skin);
            gm.glowingColors.Add(Characters.GlowingSkinTexture(i));
        }
        player.jetPackObject = RunnerProps.Jetpack(models, skin, out player.dogHead);
        player.unicornFBX = RunnerProps.Unicorn(models, skin);
        gm.speedparticles = RunnerProps.SpeedLines(runner);
        var follower = new GameObject("Player Follower").AddComponent<FollowPlayerScript>();
        // Copies the references, so it must follow the loop that fills player.players, or the list
        // would hold nulls.
        follower.Plyer_List.AddRange(player.players);
        return runner;
    }

    static GameObject BuildCamera(GameObject runner)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // Reads the runner's position once; CameraFollowScript receives the runner as its target
        // below.
        camera.transform.position = runner.transform.position + CameraOffset;
        camera.transform.rotation = Euler.FromDegrees(14f, 0f, 0f);
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 220f;
        cam.backgroundColor = Sky;
        camera.AddComponent<SwipeControl>();
        camera.AddComponent<CameraFollowScript>().target = runner;
        camera.AddComponent<RunnerInView>().runner = runner.GetComponent<CharacterController>();
        return camera;
    }
}
