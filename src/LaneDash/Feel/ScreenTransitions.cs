using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Feel;

/// <summary>
/// Screens come in drawn rather than cut: a popup grows out of a little smaller as it fades in, a full screen
/// fades in. Only the drawing changes; the screens are laid out, pressed and timed as they would be without it.
/// </summary>
public sealed class ScreenTransitions : Behaviour
{
    /// <summary>Off for players who want less motion: screens then cut in at once.</summary>
    public static bool on = true;

    public const float Seconds = 0.2f;
    const float PopupFrom = 0.88f;

    GameState? shown;
    int depth;
    DrawnTransition? coming;
    bool popup;
    float age;

    protected override void AfterFrameStep()
    {
        var manager = MenuManager.Instance;
        var state = GameManager.Instance?.currentState;
        if (manager?.navigationStack == null || state == null) return;
        int now = manager.navigationStack.Count;
        if (state != shown)
        {
            // the launch's first screen is there from its first frame; a screen a popup went off is already in view
            bool cameBack = now < depth && shown is { } was && manager.GetMenuForState(was)?.isPopup == true;
            if (shown != null && !cameBack) Begin(manager.ShownMenuForState(state.Value));
            shown = state;
        }
        depth = now;
        Step();
    }

    void Begin(BaseMenu? screen)
    {
        End();
        if (!on || PlayerSettings.reducedMotion || screen == null) return;
        coming = screen.GetComponent<DrawnTransition>() ?? screen.gameObject.AddComponent<DrawnTransition>();
        popup = screen.isPopup;
        age = 0f;
        Pose(0f);
    }

    void Step()
    {
        if (coming == null) return;
        if (coming.gameObject.isDestroyed) coming = null;
        else if ((age += Clock.unscaledDeltaTime) >= Seconds) End();
        else Pose(age / Seconds);
    }

    void Pose(float t)
    {
        float eased = 1f - (1f - t) * (1f - t);
        coming!.alpha = eased;
        coming.scale = popup ? PopupFrom + (1f - PopupFrom) * eased : 1f;
    }

    void End()
    {
        if (coming != null && !coming.gameObject.isDestroyed) (coming.alpha, coming.scale) = (1f, 1f);
        coming = null;
    }
}
