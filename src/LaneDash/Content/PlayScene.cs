using System.Numerics;
using LaneDash.Flow;
using LaneDash.Platform;
using LaneDash.Runner;
using LaneDash.Screens;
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
    static readonly Vector3 CameraOffset = new(0f, 6.5f, -11f);

    public static void Build()
    {
        GameReport.Register();
        Fog.enabled = false;
        Fog.color = Sky;

        var gameManagerObject = new GameObject("GameManager") { tag = GameManager.Tag };
        var stats = gameManagerObject.AddComponent<GameStats>();
        var gm = gameManagerObject.AddComponent<GameManager>();
        gm.gameStats = stats;
        Tuning.ApplyTo(gm);
        gm.CurrentPlayerActive = new Material(Color.White, Characters.SkinTexture(0));
        for (int i = 0; i < Characters.Count; i++) gm.Colors.Add(Characters.SkinTexture(i));

        new GameObject("DontDestroy") { tag = ScriptDontDestory.Tag }.AddComponent<ScriptDontDestory>();
        SoundScene.Build();

        var runner = BuildRunner(gm);
        var camera = BuildCamera(runner);
        var canvas = new GameObject("Canvas") { tag = CanvasTag, layer = GameObject.UiLayer };
        canvas.AddComponent<Canvas>();
        ScreensScene.Build(canvas);

        new GameObject("Track").AddComponent<PlatformManager>();
        BuildGround(runner.transform);
        new GameObject("Score Keeper").AddComponent<GamePlayGUI>();

        var run = new GameObject("GamePlayManager").AddComponent<GamePlayManager>();
        run.player = runner;
        run.mainCamera = camera;
        run.mainCanvas = canvas;
    }

    static GameObject BuildRunner(GameManager gm)
    {
        var runner = new GameObject("Player") { tag = PlayerTag };
        var body = runner.AddComponent<CharacterController>();
        body.center = new Vector3(0f, 1f, 0f);
        body.size = new Vector3(1f, 2f, 1f);
        runner.AddComponent<PlayerPowerManager>();
        var models = new GameObject("Models", runner);
        models.AddComponent<PlayerAnimationController>();
        var player = runner.AddComponent<PlayerScript>();
        player.controller = body;
        player.animationsNameOfPlayer = RunnerClips.ByIndex;
        player.differenRunAnimations = RunnerClips.RunVariants;
        player.players = new GameObject[Characters.Count];
        for (int i = 0; i < Characters.Count; i++)
            player.players[i] = Characters.Build(i, models, i == 0 ? gm.CurrentPlayerActive! : new Material(Color.White, Characters.SkinTexture(i)));
        return runner;
    }

    static GameObject BuildCamera(GameObject runner)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = runner.transform.position + CameraOffset;
        camera.transform.rotation = Euler.FromDegrees(14f, 0f, 0f);
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 220f;
        cam.backgroundColor = Sky;
        camera.AddComponent<SwipeControl>();
        camera.AddComponent<CameraFollowScript>().target = runner;
        return camera;
    }

    static void BuildGround(Transform follow)
    {
        var ground = new GameObject("Ground");
        var floor = ground.AddComponent<BoxVolume>();
        const float length = 400f;
        floor.center = new Vector3(0f, -0.5f, length / 2f - 60f);
        floor.size = new Vector3(40f, 1f, length);
        Box(ground, floor.center, floor.size, Paint(0x7FA35B));
        var rail = Paint(0x9AA1AA);
        var sleeper = Paint(0x8B6B4A);
        var gravel = Paint(0xA89F91);
        foreach (float lane in Tuning.LanePositions)
        {
            Box(ground, new Vector3(lane, 0.01f, floor.center.Z), new Vector3(2.6f, 0.04f, length), gravel);
            Box(ground, new Vector3(lane - 0.75f, 0.12f, floor.center.Z), new Vector3(0.14f, 0.22f, length), rail);
            Box(ground, new Vector3(lane + 0.75f, 0.12f, floor.center.Z), new Vector3(0.14f, 0.22f, length), rail);
            for (float z = -60f; z < length - 60f; z += 3f)
                Box(ground, new Vector3(lane, 0.05f, z), new Vector3(2.1f, 0.1f, 0.5f), sleeper);
        }
        ground.AddComponent<PlainGround>().follow = follow;
    }
}
