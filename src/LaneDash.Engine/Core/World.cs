namespace LaneDash.Engine;

/// <summary>
/// The loaded scene and its frame loop. One frame runs, in this order: pending first-frame calls,
/// fixed steps (game time, accumulated), trigger contacts, presses of controls, frame steps, due delayed
/// calls and routines,
/// after-frame steps, the first-frame calls of what came alive during the frame, then destruction, a
/// requested scene load and the store's snapshot.
/// Behaviours are stepped in creation order.
/// </summary>
public sealed class World
{
    static World? running;
    public static World current => running ?? throw new InvalidOperationException("No world is running");
    public static bool hasCurrent => running != null;

    readonly List<GameObject> objectList = new(1024);
    readonly List<Behaviour> behaviours = new(1024);
    readonly List<Behaviour> fixedSteppers = new(64), frameSteppers = new(512), afterSteppers = new(64);
    readonly List<Behaviour> firstFrameQueue = new(64), firstFrameBatch = new(64);
    readonly List<GameObject> destroyQueue = new(64);
    readonly List<string> exceptionList = new();
    readonly HashSet<string> loggedThrowSites = new();
    readonly List<string> problemList = new();
    internal readonly DelayedCalls calls = new();
    internal readonly RoutineRunner routines = new();
    public readonly PhysicsWorld physics = new();
    internal readonly List<ShapeRenderer> renderers = new(1024);
    internal readonly List<Text3D> texts3D = new(16);
    internal readonly List<Canvas> canvases = new(2);
    internal readonly List<AudioSource> audioSources = new();
    public readonly UiInput ui = new();
    readonly Action? buildScene;
    bool reloadRequested;
    bool removedBehaviours;
    float fixedAccumulator;
    long sequenceCounter;

    public string sceneName { get; }
    public int sceneLoads { get; private set; }

    public World(string sceneName = "Main", Action? buildScene = null)
    {
        this.sceneName = sceneName;
        this.buildScene = buildScene;
    }

    public IReadOnlyList<string> exceptions => exceptionList;
    /// <summary>Misuse that was logged and ignored: a call by a name that does not exist, a missing scene object and the like.</summary>
    public IReadOnlyList<string> problems => problemList;
    public IReadOnlyList<GameObject> objects => objectList;
    public int liveObjectCount => objectList.Count;

    /// <summary>Makes this the world that new objects join, and builds its scene.</summary>
    public void Begin()
    {
        running = this;
        BuildScene();
    }

    /// <summary>Ends this world: its objects count as destroyed, so no static slot keeps serving them.</summary>
    public void End()
    {
        for (int i = 0; i < objectList.Count; i++) objectList[i].isDestroyed = true;
        if (running == this) running = null;
    }

    internal static void ForgetCurrent() => running = null;

    internal long NextSequence() => ++sequenceCounter;

    int drawIds;
    /// <summary>Identities for renderers, rising in the order they join, as the lists that hold them are.</summary>
    internal int NextDrawId() => ++drawIds;

    int buildDepth, buildStart;
    internal bool isBuilding => buildDepth > 0;

    /// <summary>
    /// Objects made inside the scope get their lifecycle calls only when it ends, so a builder can set
    /// every field before creation runs, as a loaded scene or a template copy would have them.
    /// </summary>
    public BuildScope Building() => new(this);

    public readonly struct BuildScope : IDisposable
    {
        readonly World world;
        internal BuildScope(World w)
        {
            world = w;
            if (w.buildDepth++ == 0) w.buildStart = w.objectList.Count;
        }

        public void Dispose()
        {
            if (--world.buildDepth > 0) return;
            var list = world.objectList;
            for (int i = Math.Min(world.buildStart, list.Count); i < list.Count; i++)
            {
                var o = list[i];
                if (!o.activeInHierarchy) continue;
                var comps = o.componentList;
                for (int c = 0; c < comps.Count; c++) comps[c].HierarchyActivated();
            }
        }
    }

    internal void Register(GameObject o) => objectList.Add(o);
    internal void Unregister(GameObject o) => objectList.Remove(o);

    internal void RegisterBehaviour(Behaviour b)
    {
        if (b.isRegistered) return;
        b.isRegistered = true;
        behaviours.Add(b);
        // masks, not HasFlag, which boxes in builds without optimisation
        var kind = b.stepKinds;
        if ((kind & StepKinds.Step.Fixed) != 0) fixedSteppers.Add(b);
        if ((kind & StepKinds.Step.Frame) != 0) frameSteppers.Add(b);
        if ((kind & StepKinds.Step.After) != 0) afterSteppers.Add(b);
    }

    internal void UnregisterBehaviour(Behaviour b)
    {
        if (!b.isRegistered) return;
        b.isRegistered = false;
        removedBehaviours = true;
    }

    internal void QueueFirstFrame(Behaviour b) => firstFrameQueue.Add(b);
    internal void QueueDestroy(GameObject o) => destroyQueue.Add(o);

    /// <summary>Asks for the scene to be rebuilt after this frame.</summary>
    public void RequestReload() => reloadRequested = true;

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Frame(float realSeconds)
    {
        running = this;
        Clock.Advance(realSeconds);
        RunFirstFrames();

        fixedAccumulator += Clock.deltaTime;
        // a long hitch must not turn into a burst of hundreds of fixed steps
        if (fixedAccumulator > 0.25f) fixedAccumulator = 0.25f;
        while (fixedAccumulator >= Clock.fixedDeltaTime && Clock.fixedDeltaTime > 0f)
        {
            fixedAccumulator -= Clock.fixedDeltaTime;
            Step(fixedSteppers, static b => b.FixedStep());
        }

        physics.DetectContacts(this);
        ui.Process(this);
        Step(frameSteppers, static b => b.FrameStep());
        calls.RunDue(this);
        routines.StepAll(this);
        Step(afterSteppers, static b => b.AfterFrameStep());
        // what came alive in this frame is set up before the frame is drawn, so no screen is ever seen with
        // its recipe's values
        RunFirstFrames();
        EndFrame();
    }

    void RunFirstFrames()
    {
        // first-frame handlers may create objects whose own first frame must still come before any frame step
        for (int pass = 0; pass < 8 && firstFrameQueue.Count > 0; pass++)
        {
            firstFrameBatch.Clear();
            firstFrameBatch.AddRange(firstFrameQueue);
            firstFrameQueue.Clear();
            firstFrameBatch.Sort(FirstFrameComparison);
            for (int i = 0; i < firstFrameBatch.Count; i++)
            {
                var b = firstFrameBatch[i];
                if (b.started || !b.isRegistered) continue;
                if (b.isActiveAndEnabled) b.RunFirstFrame();
            }
        }
    }

    static readonly Comparison<Behaviour> FirstFrameComparison = static (a, b) =>
    {
        int c = a.FirstFrameOrder.CompareTo(b.FirstFrameOrder);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    };

    void Step(List<Behaviour> list, Action<Behaviour> call)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.started && b.isRegistered && b.isActiveAndEnabled) Guard(b, call);
        }
    }

    /// <summary>Calls into game code; an exception is logged and recorded, and the frame goes on.</summary>
    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(e, b.GetType().Name); }
    }

    /// <summary>
    /// Records every exception; the log gets each type and place once with its trace, so a behaviour that
    /// throws every frame does not bury the log.
    /// </summary>
    internal void Report(Exception e, string where)
    {
        string text = $"{where}: {e.GetType().Name}: {e.Message}";
        if (exceptionList.Count < 1000) exceptionList.Add(text);
        if (!loggedThrowSites.Add($"{where} {e.GetType().FullName} {e.StackTrace}")) return;
        Log.Line("Unhandled exception in " + text + " (repeats are counted in the report, not logged)" + Environment.NewLine + e.StackTrace);
    }

    /// <summary>Logs misuse that is ignored, and keeps it in the running world's <see cref="Problems"/> where checks see it.</summary>
    public static void ReportProblem(string text)
    {
        Log.Line(text);
        if (running != null && running.problemList.Count < 1000) running.problemList.Add(text);
    }

    internal void DeliverContact(Behaviour b, GameObject other)
    {
        try { b.TriggerContact(other); }
        catch (Exception e) { Report(e, b.GetType().Name); }
    }

    void EndFrame()
    {
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
        if (reloadRequested)
        {
            reloadRequested = false;
            Reload();
        }
        if (removedBehaviours) Compact();
        PrefStore.Current.EndFrame();
        Settings.Current.EndFrame();
    }

    void Reload()
    {
        PrefStore.Current.Flush();
        for (int i = objectList.Count - 1; i >= 0; i--)
        {
            if (i >= objectList.Count) continue;
            var o = objectList[i];
            if (o.parent == null && !o.surviveLoads) o.DestroyNow();
        }
        fixedAccumulator = 0f;
        if (removedBehaviours) Compact();
        BuildScene();
    }

    void BuildScene()
    {
        sceneLoads++;
        if (buildScene == null) return;
        using var scope = Building();
        try { buildScene(); }
        catch (Exception e) { Report(e, "scene build"); }
    }

    void Compact()
    {
        removedBehaviours = false;
        behaviours.RemoveAll(static b => !b.isRegistered);
        fixedSteppers.RemoveAll(static b => !b.isRegistered);
        frameSteppers.RemoveAll(static b => !b.isRegistered);
        afterSteppers.RemoveAll(static b => !b.isRegistered);
    }

    /// <summary>Tells every behaviour that the application quits, then flushes the store.</summary>
    public void Quit()
    {
        running = this;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.isRegistered) continue;
            try { b.ApplicationQuit(); }
            catch (Exception e) { Report(e, b.GetType().Name); }
        }
        PrefStore.Current.Flush();
        Settings.Current.Flush();
    }

    internal int CountWithTag(string tag)
    {
        int n = 0;
        for (int i = 0; i < objectList.Count; i++)
        {
            var o = objectList[i];
            if (o.activeInHierarchy && !o.isDestroyPending && o.CompareTag(tag)) n++;
        }
        return n;
    }

    internal GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objectList.Count; i++)
        {
            var o = objectList[i];
            if (o.activeInHierarchy && !o.isDestroyPending && o.CompareTag(tag)) return o;
        }
        return null;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < objectList.Count; i++)
        {
            var o = objectList[i];
            if (o.isDestroyPending || (!includeInactive && !o.activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Active objects per tag, for reports.</summary>
    public SortedDictionary<string, int> TagCounts()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var o in objectList)
        {
            if (!o.activeInHierarchy) continue;
            counts[o.tag] = counts.TryGetValue(o.tag, out var n) ? n + 1 : 1;
        }
        return counts;
    }
}
