using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>
/// The new-best popup over the game-over screen: the best score above the selected runner, who stands in front
/// of the camera on the interface layer, and a prompt to rate the game or go on at once.
/// </summary>
public static class HighScorePanelFactory
{
    public static HighScorePanelScript Create(GameObject canvas) =>
        ScreenFactory.Create<HighScorePanelScript>(canvas, GameState.HighScorePanel, isPopup: true, Layout);

    static void Layout(HighScorePanelScript panel, GameObject root)
    {
        // the title stands between the two trophies
        var card = Dialog(root, "New best!", new Vector2(900f, 1500f), titleWidth: 480f);
        Icon(card, "trophy", new Vector2(-300f, 615f), 110f, ScreenPalette.Gold);
        Icon(card, "trophy", new Vector2(300f, 615f), 110f, ScreenPalette.Gold);
        panel.bestScoreShow = Label(card, "Best Score", "0", new Vector2(0f, 460f), 820f, 150f, ScreenPalette.Gold);

        var stage = new GameObject("Character Stage", root) { layer = GameObject.UiLayer };
        stage.AddComponent<CameraStage>();
        for (int i = 0; i < Characters.Count; i++)
        {
            var model = Characters.Build(i, stage, new Material(Color.White, Characters.SkinTexture(i)));
            model.GetComponent<ModelAnimation>()!.defaultClip = RunnerClips.Idle;
            OnInterfaceLayer(model);
            panel.characters.Add(model);
        }

        var prompt = Group(card, "Rate Us");
        Label(prompt, "Question", "Enjoying the run?", new Vector2(0f, -420f), 820f, 60f, ScreenPalette.Note);
        Button(prompt, nameof(HighScorePanelScript.rateUsYesCallBack), "Rate us", new Vector2(-200f, -590f),
            new Vector2(360f, 160f), ScreenPalette.Primary, panel.rateUsYesCallBack);
        Button(prompt, nameof(HighScorePanelScript.rateUsNoCallBackOnComplete), "Continue", new Vector2(200f, -590f),
            new Vector2(360f, 160f), ScreenPalette.Quiet, panel.rateUsNoCallBackOnComplete);
        panel.rateUsPop = prompt;
    }

    /// <summary>The panel's camera draws only the interface layer, so every part of the model goes there.</summary>
    static void OnInterfaceLayer(GameObject o)
    {
        o.layer = GameObject.UiLayer;
        foreach (var child in o.children) OnInterfaceLayer(child);
    }
}
