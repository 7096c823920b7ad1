using LaneDash.Flow;
using LaneDash.Screens;
using GameState = LaneDash.Flow.GameManager.GameState;

namespace LaneDash.Tests.Soak;

/// <summary>
/// What the hour went through, seen from the game's side after every frame: the screens and menu panels entered,
/// the deepest screen stack, the scene and the heap at minute five, and the scene as each trip home loads it.
/// </summary>
sealed class SoakTally
{
    public const int FramesPerMinute = 60 * 60;
    const int FiveMinutes = 5 * FramesPerMinute;

    readonly Dictionary<GameState, int> entered = new();
    GameState shown = (GameState)(-1);
    int sceneLoads;
    bool foldOutWasOpen, settingsWereOpen;

    public int frames { get; private set; }
    public int restarts { get; private set; }
    public int foldOuts { get; private set; }
    public int settings { get; private set; }
    public int deepestStack { get; private set; }
    public long heapAtFive { get; private set; }
    public int topLevelAtFive { get; private set; }
    /// <summary>Every object, children too, in the scene just loaded for the menu: the same scene each time.</summary>
    public readonly List<(int frame, int objects)> homeLoads = new(64);

    public int Entered(GameState state) => entered.GetValueOrDefault(state);

    public void Saw(World world)
    {
        frames++;
        var gm = GameManager.Instance;
        var stack = MenuManager.Instance?.navigationStack;
        if (gm == null || stack == null) return;

        // the first launch's load is seen only after its first frame, so it is not comparable
        if (world.sceneLoads != sceneLoads && sceneLoads > 0)
        {
            if (gm.currentState == GameState.HUDController) restarts++;
            else homeLoads.Add((frames, world.liveObjectCount));
        }
        sceneLoads = world.sceneLoads;

        if (gm.currentState != shown)
        {
            shown = gm.currentState;
            entered[shown] = Entered(shown) + 1;
        }
        if (shown == GameState.MainMenu && MainMenuScreen.Instance is { } menu)
        {
            foldOuts += Opened(menu.isOn, ref foldOutWasOpen);
            settings += Opened(menu.SettingsPopup?.activeSelf == true, ref settingsWereOpen);
        }
        deepestStack = Math.Max(deepestStack, stack.Count);

        if (frames == FiveMinutes)
        {
            heapAtFive = GC.GetTotalMemory(forceFullCollection: true);
            topLevelAtFive = TopLevel(world);
        }
    }

    static int Opened(bool open, ref bool wasOpen)
    {
        int opened = open && !wasOpen ? 1 : 0;
        wasOpen = open;
        return opened;
    }

    public IEnumerable<int> HomeLoadsAfterFive => homeLoads.Where(l => l.frame > FiveMinutes).Select(l => l.objects);

    public static int TopLevel(World world) => world.objects.Count(x => x.parent == null);
}
