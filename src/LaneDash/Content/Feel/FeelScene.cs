using System.Numerics;
using LaneDash.Platform;

namespace LaneDash.Content;

/// <summary>The run's feedback around the rules: the runner's shadow, what a crash looks and sounds like.</summary>
public static class FeelScene
{
    const float RunnerShadow = 1.6f;

    public static void Build(GameObject runner, GameObject camera, GameObject canvas)
    {
        BlobShadows.Round(runner, Vector3.Zero, RunnerShadow).AddComponent<FollowingShadow>();
        var crash = new GameObject("Crash Feedback").AddComponent<CrashFeedback>();
        crash.view = camera.GetComponent<Camera>();
        crash.flash = Flash(canvas);
        crash.thud = SoundBank.CrashThud;
    }

    /// <summary>A white sheet over the whole picture that presses nothing; hidden until a crash fades it in.</summary>
    static UiImage Flash(GameObject canvas)
    {
        var sheet = new GameObject("Crash Flash", canvas) { layer = GameObject.UiLayer };
        sheet.AddComponent<UiRect>().Fill();
        var image = sheet.AddComponent<UiImage>();
        image.color = Color.White.WithAlpha(0);
        image.raycastTarget = false;
        image.enabled = false;
        return image;
    }
}
