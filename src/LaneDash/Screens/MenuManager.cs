using System.Numerics;
using LaneDash.Flow;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Screens;

/// <summary>
/// The registry of screens and the navigation stack of screen states. Every push and pop also records the
/// new state in the GameManager, which the rest of the game polls.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public enum Mode
    {
        /// <summary>Showing a state creates a live copy of its screen; hiding destroys the copy.</summary>
        Templates = 0,
        /// <summary>Screens are live scene objects, switched on and off.</summary>
        Objects = 1,
    }

    public const string Tag = "MenuManager";
    public const string CanvasTag = "Canvas";

    static MenuManager? instance;

    public GameObject? cam;
    public List<BaseMenu> menus = new();
    public Mode mode = Mode.Templates;
    public Dictionary<GameState, BaseMenu>? menuTable;
    public Stack<GameState>? navigationStack;
    public Dictionary<GameState, BaseMenu>? createdMenus;

    GameManager? listenedTo;

    public static MenuManager? Instance => SceneLookup.Refresh(ref instance);

    // the run controller pushes the HUD on its own first frame after a restart, so the table must exist by then
    public override int FirstFrameOrder => -1000;

    protected override void Created()
    {
        if (GameObject.CountWithTag(Tag) > 1) GameObject.Destroy(gameObject);
        listenedTo = GameManager.Instance;
        if (listenedTo == null)
        {
            World.ReportProblem("MenuManager found no GameManager to listen to");
            return;
        }
        listenedTo.GameStateChanged += HandleGameStateChanged;
    }

    protected override void Destroyed()
    {
        if (listenedTo != null) listenedTo.GameStateChanged -= HandleGameStateChanged;
    }

    protected override void FirstFrame()
    {
        // a duplicate on its way out must not build a second stack; the window is portrait by construction
        if (gameObject.isDestroyPending) return;
        menuTable = new Dictionary<GameState, BaseMenu>();
        createdMenus = new Dictionary<GameState, BaseMenu>();
        foreach (var menu in menus) Register(menu);
        navigationStack = AdoptSavedStack() ?? new Stack<GameState>();
        HideAllMenus();
        if (navigationStack.Count > 0) ShowMenuAtState(navigationStack.Peek());
        else PushMenu(GameManager.Instance?.initialState ?? GameState.MainMenu);
    }

    void Register(BaseMenu menu)
    {
        Log.Line("Creating Menu " + menu.state);
        if (!menuTable!.TryAdd(menu.state, menu))
            World.ReportProblem($"MenuManager: a second screen for {menu.state} ({menu.name}) is ignored; {menuTable[menu.state].name} serves it");
        menu.gameObject.SetActive(true);
        menu.gameObject.SetActive(false);
    }

    Stack<GameState>? AdoptSavedStack()
    {
        var saved = GameManager.Instance?.navigationManager.navigationStacks;
        return saved != null && saved.Remove(world.sceneName, out var stack) ? stack : null;
    }

    public void PushMenu(GameState g)
    {
        if (!IsStarted("push")) return;
        var screen = GetMenuForState(g);
        if (screen == null)
        {
            World.ReportProblem($"MenuManager: no screen is registered for {g}; the push is ignored");
            return;
        }
        if (!screen.isPopup && navigationStack!.Count > 0) HideMenuAtState(navigationStack.Peek());
        navigationStack!.Push(g);
        InformGameManager(g);
        ShowMenu(screen);
        RecordCurrent(g);
    }

    public void PopMenu()
    {
        if (!IsStarted("pop")) return;
        if (navigationStack!.Count < 2)
        {
            World.ReportProblem("MenuManager: cannot pop the last screen on the stack; the pop is ignored");
            return;
        }
        HideMenuAtState(navigationStack.Peek());
        navigationStack.Pop();
        var top = navigationStack.Peek();
        InformGameManager(top);
        ShowMenuAtState(top);
        RecordCurrent(top);
    }

    /// <summary>Pops until g is on top and shows it; records the state as push and pop do.</summary>
    public void PopMenuToState(GameState g)
    {
        if (!IsStarted("pop to a state")) return;
        if (!navigationStack!.Contains(g))
        {
            World.ReportProblem($"MenuManager: {g} is not on the stack; the pop is ignored");
            return;
        }
        HideMenuAtState(navigationStack.Peek());
        while (navigationStack.Peek() != g)
        {
            navigationStack.Pop();
            HideMenuAtState(navigationStack.Peek());
        }
        InformGameManager(g);
        ShowMenuAtState(g);
        RecordCurrent(g);
    }

    /// <summary>Empties the stack without hiding or showing anything.</summary>
    public void PurgeNavigationStack()
    {
        navigationStack?.Clear();
        GameManager.Instance?.navigationManager.navigationStacks.Remove(world.sceneName);
    }

    /// <summary>The top state; an empty stack answers with the GameManager's current state.</summary>
    public GameState NavigationStackPeek()
    {
        if (navigationStack != null && navigationStack.Count > 0) return navigationStack.Peek();
        World.ReportProblem("MenuManager: the navigation stack is empty; answering with the current state");
        return GameManager.Instance?.currentState ?? GameState.MainMenu;
    }

    /// <summary>Opens the exit confirmation unless it is already on top: the desktop's stand-in for a system exit dialog.</summary>
    public static void ShowExitConfirmation()
    {
        var menus = Instance;
        if (menus == null || menus.NavigationStackPeek() == GameState.ExitPopup) return;
        menus.PushMenu(GameState.ExitPopup);
    }

    public BaseMenu? GetMenuForState(GameState g) => menuTable?.GetValueOrDefault(g);

    /// <summary>The screen of that state as it is shown: its copy when screens are made from templates.</summary>
    public BaseMenu? ShownMenuForState(GameState g) =>
        mode == Mode.Templates ? createdMenus?.GetValueOrDefault(g) : GetMenuForState(g);

    public void ShowMenu(BaseMenu s)
    {
        switch (mode)
        {
            case Mode.Objects:
                Appear(s);
                break;
            case Mode.Templates:
                if (!IsStarted("show a screen")) return;
                if (createdMenus!.TryGetValue(s.state, out var live))
                {
                    Appear(live);
                    return;
                }
                var copy = CreateCopy(s);
                if (copy == null) return;
                Appear(copy);
                createdMenus[s.state] = copy;
                break;
        }
    }

    public void HideMenu(BaseMenu s)
    {
        switch (mode)
        {
            case Mode.Objects:
                Disappear(s);
                break;
            case Mode.Templates:
                if (createdMenus == null || !createdMenus.TryGetValue(s.state, out var copy)) return;
                Disappear(copy);
                createdMenus.Remove(s.state);
                GameObject.Destroy(copy.gameObject);
                break;
        }
    }

    public void ShowMenuAtState(GameState g)
    {
        var screen = GetMenuForState(g);
        if (screen != null) ShowMenu(screen);
    }

    public void HideMenuAtState(GameState g)
    {
        var screen = GetMenuForState(g);
        if (screen != null) HideMenu(screen);
    }

    public void HideAllMenus()
    {
        if (menuTable == null) return;
        foreach (var screen in menuTable.Values) HideMenu(screen);
    }

    public void InformGameManager(GameState g) => GameManager.Instance?.ChangeGameStateTo(g);

    public void HandleGameStateChanged(GameState g) { }

    static void Appear(BaseMenu s)
    {
        s.MenuWillAppear();
        s.gameObject.SetActive(true);
        s.MenuDidAppear();
    }

    static void Disappear(BaseMenu s)
    {
        s.MenuWillDisappear();
        s.gameObject.SetActive(false);
        s.MenuDidDisappear();
    }

    /// <summary>A fresh copy, placed under the canvas while still switched off, so its handlers run only once it is shown.</summary>
    BaseMenu? CreateCopy(BaseMenu s)
    {
        if (s.template == null)
        {
            World.ReportProblem($"MenuManager: the screen for {s.state} has no template to copy");
            return null;
        }
        cam = GameObject.FindWithTag(CanvasTag);
        if (cam == null) World.ReportProblem("MenuManager: no object tagged " + CanvasTag + " to place screens under");
        GameObject root;
        using (world.Building())
        {
            root = s.template.Instantiate();
            root.SetActive(false);
            root.SetParent(cam, false);
        }
        root.transform.localScale = Vector3.One;
        root.transform.localPosition = Vector3.Zero;
        var copy = root.GetComponent<BaseMenu>();
        if (copy == null)
        {
            World.ReportProblem($"MenuManager: the template {s.template.name} builds no screen");
            GameObject.Destroy(root);
        }
        return copy;
    }

    void RecordCurrent(GameState g)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.previousState = gm.currentState;
        gm.currentState = g;
    }

    bool IsStarted(string what)
    {
        if (menuTable != null) return true;
        World.ReportProblem($"MenuManager: cannot {what} before the screens are set up on the first frame");
        return false;
    }
}
