/*
 * Builds a scene by hand inside a TestWorld, which resets the game's statics before building, and
 * steps one frame before a test gets it. Tests then reach the menu through MenuManager.Instance
 * and tap controls by name through ScreenTaps. Dispose ends the world and resets the app again.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Support;

/// <summary>The game's own screens over a small scene: a GameManager, the run controller, a camera and a runner.</summary>
sealed class ShippedScreens : IDisposable
{
    public readonly TestWorld t;
    /// <summary>
    /// Set by the build callback handed to TestWorld, not by the constructor body, hence the null!
    /// on these four.
    /// </summary>
    public GameManager gm = null!;
    public Canvas canvas = null!;
    public Camera camera = null!;
    public GameObject runner = null!;

    public ShippedScreens()
    {
        t = new TestWorld(() =>
        {
            gm = new GameObject("GameManager") { tag = GameManager.Tag }.AddComponent<GameManager>();
            new GameObject("DontDestroy") { tag = ScriptDontDestory.Tag }.AddComponent<ScriptDontDestory>();
            var canvasObject = new GameObject("Canvas") { tag = MenuManager.CanvasTag, layer = GameObject.UiLayer };
            canvas = canvasObject.AddComponent<Canvas>();
            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera = cameraObject.AddComponent<Camera>();
            runner = new GameObject("Player");
            var run = new GameObject("GamePlayManager").AddComponent<GamePlayManager>();
            // The run controller is given its canvas, camera and runner here, and the screens go
            // on that same canvas.
            run.mainCanvas = canvasObject;
            run.mainCamera = cameraObject;
            run.player = runner;
            ScreensScene.Build(canvasObject);
        });
        t.Frames(1);
    }

    public MenuManager manager => MenuManager.Instance!;

    public string[] Controls() => ScreenTaps.Controls(t.world);

    public void Press(string control) => ScreenTaps.Press(t, control);

    public void Dispose() => t.Dispose();
}
