using System.Numerics;
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Screens;

namespace LaneDash.Feel;

/// <summary>
/// A line of text at the foot of the run for the cues that tell the player something by sound: a power picked
/// up and running out, a faster tier, a revive's grace over. Shown only when the player turns captions on; the
/// cues are followed either way, so turning them on never brings up old news.
/// </summary>
public sealed class Captions : Behaviour
{
    public const float ShowSeconds = 2f;
    /// <summary>A power's bar this far down is running out.</summary>
    public const float EndingShare = 0.2f;

    static readonly string[] PowerNames = ["Magnet", "Jetpack", "Double coins"];
    static readonly string[] PickedUp = [.. PowerNames.Select(n => n + " picked up")];
    static readonly string[] RunningOut = [.. PowerNames.Select(n => n + " running out")];
    static readonly int[] Bars = [PlayerPowerManager.MagnetBar, PlayerPowerManager.FlightBar, PlayerPowerManager.DoubleCoinsBar];
    const string Faster = "Faster!", GraceOver = "Grace over: obstacles count again";

    public GameObject? panel;
    public UiText? line;

    readonly bool[] on = new bool[PowerNames.Length], ending = new bool[PowerNames.Length];
    int tier;
    bool inGrace;
    float age = float.PositiveInfinity;

    /// <summary>The caption on screen now, or null.</summary>
    public string? shown => panel is { activeSelf: true } ? line?.text : null;

    public static Captions Build(GameObject canvas)
    {
        var o = new GameObject("Captions", canvas) { layer = GameObject.UiLayer };
        o.AddComponent<UiRect>().Fill();
        var captions = o.AddComponent<Captions>();
        captions.panel = ScreenWidgets.Badge(o, "Caption", new Vector2(-80f, -700f), new Vector2(820f, 100f), ScreenPalette.Dim);
        captions.line = ScreenWidgets.Label(captions.panel, "Line", "", Vector2.Zero, 780f, 44f, ScreenPalette.Title);
        captions.panel.SetActive(false);
        return captions;
    }

    protected override void FrameStep()
    {
        var power = PlayerPowerManager.instance;
        if (power != null)
        {
            Follow(0, power.isMagnetEnabled);
            Follow(1, power.isJetpackEnabled);
            Follow(2, power.isDoubleCoinsEnabled);
        }
        var gui = GamePlayGUI.instance;
        int now = gui == null ? 0 : (gui.speedCheck1 ? 1 : 0) + (gui.speedCheck2 ? 1 : 0) + (gui.speedCheck3 ? 1 : 0);
        if (now > tier) Say(Faster);
        tier = now;
        bool grace = PlayerScript.instance?.controller is { detectCollisions: false };
        if (inGrace && !grace) Say(GraceOver);
        inGrace = grace;

        age += Clock.unscaledDeltaTime;
        bool showing = age < ShowSeconds && PlayerSettings.captions;
        if (panel != null && panel.activeSelf != showing) panel.SetActive(showing);
    }

    void Follow(int i, bool enabled)
    {
        if (enabled && !on[i]) Say(PickedUp[i]);
        on[i] = enabled;
        var hud = HudController.Instance;
        var bar = hud?.fillBar[Bars[i]];
        bool low = enabled && bar != null && hud!.powerUp[Bars[i]] is { activeSelf: true } && bar.fillAmount <= EndingShare;
        if (low && !ending[i]) Say(RunningOut[i]);
        ending[i] = low;
    }

    void Say(string text)
    {
        if (line != null) line.text = text;
        age = 0f;
    }
}
