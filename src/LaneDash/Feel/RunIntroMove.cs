using System.Numerics;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Feel;

/// <summary>
/// A run started from the menu begins in the menu's close-up: the picture starts where the runner stands as
/// the menu's model stood before the camera, and pulls back to the run's view behind it. Only the picture
/// moves; the camera the rules read is where it always is.
/// </summary>
public sealed class RunIntroMove : Behaviour
{
    /// <summary>Off for players who want less motion: the run's view then comes at once.</summary>
    public static bool on = true;

    public const float Seconds = 0.18f;
    public Camera? view;
    GameState? was;
    Vector3 from;
    float age = float.PositiveInfinity;

    protected override void AfterFrameStep()
    {
        var state = GameManager.Instance?.currentState;
        if (state == GameState.HUDController && was is GameState.MainMenu or GameState.CharacterSelection) Begin();
        was = state;
        if (view == null || age >= Seconds) return;
        age += Clock.unscaledDeltaTime;
        float t = Math.Clamp(age / Seconds, 0f, 1f);
        view.viewMove = from * (1f - t * t * (3f - 2f * t));
    }

    void Begin()
    {
        var runner = PlayerScript.instance;
        if (!on || PlayerSettings.reducedMotion || view == null || runner == null) return;
        var eye = view.transform;
        var at = CameraStage.StandsAt;
        var standsAt = eye.right * at.X + eye.up * at.Y + eye.forward * at.Z;
        from = runner.transform.position - eye.position - standsAt;
        view.viewMove = from;
        age = 0f;
    }
}
