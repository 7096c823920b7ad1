using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Content;

/// <summary>
/// Makes a screen from a layout: a template whose every copy is a fresh tree bound to its own screen
/// component, and the switched-off object of that template under the canvas that the manager registers.
/// </summary>
public static class ScreenFactory
{
    public static T Create<T>(GameObject canvas, GameState state, bool isPopup, Action<T, GameObject> layout)
        where T : BaseMenu, new()
    {
        Template? template = null;
        template = new Template(typeof(T).Name, () => Build(state, isPopup, layout, template!), activeByDefault: false);
        var root = template.Instantiate(null, null, canvas);
        return root.GetComponent<T>()!;
    }

    static GameObject Build<T>(GameState state, bool isPopup, Action<T, GameObject> layout, Template template)
        where T : BaseMenu, new()
    {
        var root = new GameObject(typeof(T).Name) { layer = GameObject.UiLayer };
        root.AddComponent<UiRect>().Fill();
        var screen = root.AddComponent<T>();
        screen.state = state;
        screen.isPopup = isPopup;
        screen.template = template;
        layout(screen, root);
        return root;
    }
}
