using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using LaneDash.Services;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Support;

/// <summary>
/// The shipped scene on its main menu over a recording ad service. The profile is a fresh one unless the
/// set-up writes keys first; <see cref="Returning"/> is a player past the splash and the consent popup.
/// </summary>
sealed class MenuScene : IDisposable
{
    public static readonly Action<PreferenceStore> Returning = store =>
    {
        store.SetInt(StoredKeys.GDRPEnable, 1);
        store.SetInt(StoredKeys.Index, 1);
    };

    public readonly TestWorld t;
    public readonly RecordingMediation ads = new();

    public MenuScene(Action<PreferenceStore>? profile = null)
    {
        t = new TestWorld(() =>
        {
            profile?.Invoke(PrefStore.Current);
            PlayScene.Build();
        }, install: () => AdServices.mediation = ads);
        t.Frames(2);
    }

    public GameStats stats => GameManager.Instance!.gameStats!;
    public MainMenuScreen menu => MainMenuScreen.Instance!;
    public GameState current => GameManager.Instance!.currentState;
    public GameState[] stack => MenuManager.Instance!.navigationStack!.ToArray();
    public Canvas canvas => GamePlayManager.Instance!.mainCanvas!.GetComponent<Canvas>()!;
    public string[] Interstitials => ads.calls.Where(c => c.StartsWith("interstitial")).ToArray();

    public string[] Controls() => ScreenTaps.Controls(t.world);

    public void Press(string control) => ScreenTaps.Press(t, control);

    /// <summary>Presses a control of the menu's fold-out, opening it first.</summary>
    public void FoldOut(string control)
    {
        Press(nameof(MainMenuScreen.MenuBtnCallBack));
        t.Seconds(0.5f);
        Press(control);
    }

    public void Dispose() => t.Dispose();
}
