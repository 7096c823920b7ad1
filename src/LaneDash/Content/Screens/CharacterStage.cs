using System.Numerics;
using LaneDash.Platform;
using LaneDash.Screens;

namespace LaneDash.Content;

/// <summary>
/// The three runners standing idle in front of the camera, each switched off until a screen shows it, with its
/// name above its head. Everything sits on the interface layer, which the screens that show them let the camera see.
/// </summary>
public static class CharacterStage
{
    static readonly Vector3 NameAbove = new(0f, 2.75f, 0f);

    public static GameObject Build(GameObject parent, string name, List<GameObject> into)
    {
        var stage = new GameObject(name, parent) { layer = GameObject.UiLayer };
        stage.AddComponent<CameraStage>();
        for (int i = 0; i < Characters.Count; i++)
        {
            var model = Characters.Build(i, stage, new Material(Color.White, Characters.SkinTexture(i)));
            model.GetComponent<ModelAnimation>()!.defaultClip = RunnerClips.Idle;
            var label = new GameObject("Name", model).AddComponent<Text3D>();
            label.transform.localPosition = NameAbove;
            label.text = Characters.Names[i];
            label.color = ScreenPalette.Title;
            label.characterSize = 0.42f;
            OnInterfaceLayer(model);
            into.Add(model);
        }
        return stage;
    }

    static void OnInterfaceLayer(GameObject o)
    {
        o.layer = GameObject.UiLayer;
        foreach (var child in o.Children) OnInterfaceLayer(child);
    }
}
