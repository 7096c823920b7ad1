using LaneDash.Content;
using LaneDash.Screens;
using LaneDash.Services;
using ConsentScreen = LaneDash.Services.Consent;

namespace LaneDash.Tests.Consent;

/// <summary>
/// A canvas with the consent popup under it, over a recording ad service and link opener; the consent
/// screen opens with a fetch the test answers. One stage is one launch over <see cref="store"/>.
/// </summary>
sealed class ConsentStage : IDisposable
{
    public readonly TestWorld t;
    public readonly ConsentMediation ads = new();
    public readonly RecordingLinkOpener links = new();
    public readonly List<string> fetched = new();
    public GameObject popup = null!;
    /// <summary>What the next fetch gives; a request not yet done keeps the routine waiting.</summary>
    public WebTextRequest answer = Done("A plain policy.");
    public bool online = true;

    public ConsentStage(PreferenceStore? store = null)
    {
        ConsentScreen.firstRunOnly = true;
        t = new TestWorld(() =>
        {
            var canvas = new GameObject("Canvas") { tag = MenuManager.CanvasTag, layer = GameObject.UiLayer };
            canvas.AddComponent<Canvas>();
            popup = ConsentUi.BuildPopup(ScreenWidgets.Group(canvas, "MainMenu"));
        });
        if (store != null) PrefStore.Current = store;
        AdServices.mediation = ads;
        App.links = links;
        Log.Clear();
    }

    public static WebTextRequest Done(string text)
    {
        var r = new WebTextRequest();
        r.Succeed(text);
        return r;
    }

    public static WebTextRequest Failed(string reason)
    {
        var r = new WebTextRequest();
        r.Fail(reason);
        return r;
    }

    /// <summary>Opens the consent screen and runs its first frame.</summary>
    public ConsentScreen OpenScreen()
    {
        ConsentUi.OpenScreen();
        var screen = t.world.objects.Select(o => o.GetComponent<ConsentScreen>()).Last(c => c != null && !c.gameObject.isDestroyPending)!;
        screen.fetchText = url =>
        {
            fetched.Add(url);
            return answer;
        };
        screen.internetReachable = () => online;
        t.Frames(1);
        return screen;
    }

    /// <summary>The policy as the player reads it, line after line.</summary>
    public static string ShownText(ConsentScreen screen)
    {
        var lines = screen.mText!.gameObject.GetComponent<ConsentTextLines>()!.lines;
        return string.Join(" ", lines.Select(l => l.text).Where(l => l.Length > 0));
    }

    public string[] Controls() => ScreenTaps.Controls(t.world);

    public void Press(string control) => ScreenTaps.Press(t, control);

    /// <summary>Log lines written through the facade, without its prefix.</summary>
    public static string[] FacadeLines() =>
        Log.Lines.Where(l => l.StartsWith(AdsUtility.LogPrefix, StringComparison.Ordinal))
            .Select(l => l[AdsUtility.LogPrefix.Length..]).ToArray();

    /// <summary>Ends the launch as the application quitting does.</summary>
    public void Dispose()
    {
        t.world.Quit();
        t.Dispose();
    }
}
