using System.Numerics;
using LaneDash.Screens;

namespace LaneDash.Content;

/// <summary>
/// The three runners standing idle in front of the camera, each switched off until a screen shows it, with its
/// name above its head. Everything sits on the interface layer, which the screens that show them let the camera see.
/// </summary>
public static class CharacterStage
{
    // clear of the tallest head, the third runner's antenna
    static readonly Vector3 NameAbove = new(0f, 3.2f, 0f);
    // a dark copy just below and right keeps the white name readable over the light sky of the menu
    static readonly Vector3 ShadowOffset = new(0.03f, -0.03f, 0f);
    const float NameSize = 0.42f;

    public static GameObject Build(GameObject parent, string name, List<GameObject> into)
    {
        var stage = new GameObject(name, parent) { layer = GameObject.UiLayer };
        stage.AddComponent<CameraStage>();
        for (int i = 0; i < Characters.Count; i++)
        {
            var model = Characters.Build(i, stage, new Material(Color.White, Characters.SkinTexture(i)));
            model.GetComponent<ModelAnimation>()!.defaultClip = RunnerClips.Idle;
            Name(model, "Name Shadow", NameAbove + ShadowOffset, ScreenPalette.Ink, i);
            Name(model, "Name", NameAbove, ScreenPalette.Title, i);
            OnInterfaceLayer(model);
            into.Add(model);
        }
        return stage;
    }

    /// <summary>Texts are drawn in the order they were made, so the shadow goes first.</summary>
    static void Name(GameObject model, string name, Vector3 at, Color color, int character)
    {
        var label = new GameObject(name, model).AddComponent<Text3D>();
        label.transform.localPosition = at;
        label.text = Characters.Names[character];
        label.color = color;
        label.characterSize = NameSize;
    }

    static void OnInterfaceLayer(GameObject o)
    {
        o.layer = GameObject.UiLayer;
        foreach (var child in o.children) OnInterfaceLayer(child);
    }
}
