using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Screens;

/// <summary>A screen that writes what happens to it, and what the screen state was when it was shown.</summary>
sealed class ProbeScreen : BaseMenu
{
    public List<string> journal = new();
    public GameState currentStateWhenShown;
    public GameObject? parentWhenCreated;

    protected override void Created()
    {
        parentWhenCreated = gameObject.parent;
        journal.Add("created " + state);
    }
    protected override void Activated()
    {
        currentStateWhenShown = GameManager.Instance!.currentState;
        journal.Add("shown " + state);
    }
    protected override void Deactivated() => journal.Add("hidden " + state);
    protected override void FirstFrame() => journal.Add("first " + state);
}

/// <summary>
/// A scene with a GameManager, a canvas and a screen manager over probe screens: the main menu, the HUD and
/// the game-over screen as full screens, the pause screen as a popup.
/// </summary>
sealed class ScreenStack : IDisposable
{
    public static readonly (GameState state, bool popup)[] DefaultScreens =
    [
        (GameState.MainMenu, false), (GameState.HUDController, false), (GameState.PAUSEMENU, true), (GameState.GameOver, false),
    ];

    public readonly TestWorld t;
    public readonly List<string> journal = new();
    public readonly List<GameState> announced = new();
    public GameManager gm = null!;
    public GameObject canvas = null!;
    public MenuManager manager = null!;

    /// <summary>Builds the scene; <paramref name="beforeStart"/> runs inside the scene build, before any frame.</summary>
    public ScreenStack(Action<ScreenStack>? beforeStart = null, MenuManager.Mode mode = MenuManager.Mode.Templates,
        (GameState state, bool popup)[]? screens = null, bool start = true)
    {
        t = new TestWorld(() =>
        {
            gm = new GameObject("GameManager") { tag = GameManager.Tag }.AddComponent<GameManager>();
            gm.GameStateChanged += announced.Add;
            canvas = new GameObject("Canvas") { tag = MenuManager.CanvasTag, layer = GameObject.UiLayer };
            canvas.AddComponent<Canvas>();
            manager = new GameObject("MenuManager") { tag = MenuManager.Tag }.AddComponent<MenuManager>();
            manager.mode = mode;
            foreach (var (state, popup) in screens ?? DefaultScreens)
                manager.menus.Add(ScreenFactory.Create<ProbeScreen>(canvas, state, popup, (s, _) => s.journal = journal));
            beforeStart?.Invoke(this);
        });
        if (start) t.Frames(1);
    }

    /// <summary>The stack from the top down.</summary>
    public GameState[] Stack => manager.navigationStack!.ToArray();

    public (GameState current, GameState previous) States => (gm.currentState, gm.previousState);

    /// <summary>The screen now shown for the state: the live copy, or in mode Objects the registered screen.</summary>
    public ProbeScreen Shown(GameState state) =>
        (ProbeScreen)(manager.mode == MenuManager.Mode.Templates ? manager.createdMenus![state] : manager.GetMenuForState(state)!);

    /// <summary>Live screen objects under the canvas, templates left out.</summary>
    public List<GameState> LiveScreens()
    {
        var live = new List<GameState>();
        foreach (var child in canvas.children)
            if (child.activeSelf && !child.isDestroyPending && child.GetComponent<BaseMenu>() is { } s) live.Add(s.state);
        return live;
    }

    /// <summary>Runs stack operations separated by "|" with a frame after each, as taps on screens would come.</summary>
    public void Run(string operations)
    {
        foreach (var op in operations.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            Apply(op);
            t.Frames(1);
        }
    }

    /// <summary>One operation: "push State", "pop", "popTo State", "purge" or "peek".</summary>
    public void Apply(string op)
    {
        var parts = op.Split(' ');
        switch (parts[0])
        {
            case "push": manager.PushMenu(Enum.Parse<GameState>(parts[1])); break;
            case "pop": manager.PopMenu(); break;
            case "popTo": manager.PopMenuToState(Enum.Parse<GameState>(parts[1])); break;
            case "purge": manager.PurgeNavigationStack(); break;
            case "peek": manager.NavigationStackPeek(); break;
            default: throw new ArgumentException("unknown stack operation " + op);
        }
    }

    public void Dispose() => t.Dispose();
}
