using LaneDash.Flow;

namespace LaneDash.Track;

/// <summary>
/// Counts the frames of play in which some part of the runner's box is outside the camera's picture, for the
/// window's size whether or not a window is open. It sits on the camera after the camera's follower.
/// </summary>
public sealed class RunnerInView : Behaviour
{
    /// <summary>Over the whole launch, across scene reloads.</summary>
    public static long offscreenFrames;

    public CharacterController? runner;
    Camera? view;

    protected override void Created() => view = GetComponent<Camera>();

    protected override void AfterFrameStep()
    {
        if (Game.gameState != Game.GameState.Playing || runner == null || view == null || !runner.gameObject.activeInHierarchy) return;
        if (!new ViewFit(view.view, ViewFit.PictureAspect).Shows(runner.worldBounds)) offscreenFrames++;
    }
}
