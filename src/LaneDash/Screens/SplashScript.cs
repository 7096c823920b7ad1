using System.Collections;
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Screens;

/// <summary>
/// The picture with a loading bar laid over the main menu at a fresh launch. Its end step runs once after the
/// bar is full: a new run on every later frame would end the same way.
/// </summary>
public sealed class SplashScript : Behaviour
{
    public const float FillPerSecond = 0.25f, EndWaitSeconds = 3f;

    public static SplashScript? instance;

    public GameObject? SplashBG;
    public UiSlider? slider;
    bool endStarted;

    protected override void Created() => instance = this;

    protected override void Activated()
    {
        if (ScreenTemplates.IsRecipe(gameObject)) return;
        int index = PrefStore.GetInt(StoredKeys.Index);
        if (index != 0 || PrefStore.GetInt(StoredKeys.Restart) == 1) SplashBG?.SetActive(false);
        else
        {
            SetCanvasMode(CanvasMode.Overlay);
            SplashBG?.SetActive(true);
            AdsUtility.showBigBanner(BigBannerPosition.Left);
        }
        Log.Line("Your Index is: " + index);
    }

    // the engine ends the waiting step with the object; a later showing waits for a full bar again
    protected override void Deactivated() => endStarted = false;

    protected override void FrameStep()
    {
        if (slider == null) return;
        if (slider.value < 1f)
        {
            slider.value = MathF.Min(slider.maxValue, slider.value + Clock.deltaTime * FillPerSecond);
            return;
        }
        if (endStarted) return;
        endStarted = true;
        StartRoutine(EndStep());
    }

    IEnumerator EndStep()
    {
        yield return new WaitRealSeconds(EndWaitSeconds);
        AdsUtility.hideBigBanner();
        SplashBG?.SetActive(false);
        // consent confirmed later still brings the switch, as the repeated runs would
        if (PrefStore.GetInt(StoredKeys.GDRPEnable) != 1)
            yield return new WaitUntilDone(static () => PrefStore.GetInt(StoredKeys.GDRPEnable) == 1);
        SetCanvasMode(CanvasMode.ThroughCamera);
    }

    void SetCanvasMode(CanvasMode mode)
    {
        var canvas = gameObject.parent?.parent?.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = mode;
    }
}
