using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;

namespace LaneDash.Proof;

/// <summary>
/// Plays by itself through the same commands a player's swipes give: reads the obstacles ahead, changes lanes
/// away from trains, jumps small barricades, slides under large ones, and restarts from the menus.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    struct Obstacle
    {
        public float start, end;
        public ClearedBy clearedBy;
        public int lane;
    }

    // controls the pilot presses outside a run, in order of preference; it declines the rating prompts
    static readonly string[] MenuControls =
    [
        "AcceptedButtonClicked", "OnOkButtonClicked", "PlayButtonClicked", "rateUsNoCallBackOnHighScore", "rateUsNoCallBack",
        "rateUsNoCallBackOnComplete", "ReStartGO",
    ];
    const float MenuPressInterval = 1f;

    readonly List<Obstacle> ahead = new(64);
    double nextMenuPress;

    public static void Attach() => new GameObject("Auto Pilot").AddComponent<AutoPilot>();

    /// <summary>Switches the scene's pilot, if it has one, on or off.</summary>
    public static void Switch(bool on)
    {
        var pilot = GameObject.FindFirst<AutoPilot>();
        if (pilot != null) pilot.enabled = on;
    }

    // whoever takes the wheel from it or gives it back changes the run, so the replay keeps it
    protected override void EnabledSwitched() => Input.recorder?.PilotSwitched(enabled);

    protected override void FrameStep()
    {
        ReplayPlayback.current?.PilotStepped();
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.currentState == GameManager.GameState.HUDController && Game.gameState == Game.GameState.Playing) Drive(gm);
        else if (Clock.realTime >= nextMenuPress) PressMenu();
    }

    void Drive(GameManager gm)
    {
        var runner = PlayerScript.instance;
        var swipes = GameObject.FindFirst<SwipeControl>();
        if (runner == null || swipes == null || runner.controller == null) return;
        Watch(runner);
        Gather(gm);
        float z = runner.transform.position.Z;
        float speed = MathF.Max(runner.speed, runner.moveDirection.Z);
        int lane = runner.currentLane;

        int best = BestLane(gm, lane, z, speed);
        if (best != lane)
        {
            swipes.Swiped(best > lane ? SwipeDirection.Right : SwipeDirection.Left);
            Watch(runner);
            return;
        }

        float front = z + 0.5f;
        for (int i = 0; i < ahead.Count; i++)
        {
            var o = ahead[i];
            if (o.lane != lane) continue;
            float d = o.start - front;
            if (o.clearedBy == ClearedBy.Jump && d > 0f && d < speed * 0.2f + 0.5f && runner.controller.isGrounded)
            {
                swipes.Swiped(SwipeDirection.Up);
                slideEnds = double.PositiveInfinity; // a slide goes on until the jump lands
            }
            else if (o.clearedBy == ClearedBy.Slide && d > -0.5f && d < speed * 0.25f + 0.5f
                && !SlideLasts(runner, (o.end - z + 0.5f) / speed))
            {
                swipes.Swiped(SwipeDirection.Down);
                slideEnds = Clock.gameTime + PlayerScript.RunAfterSlide;
                sawRolling = true;
            }
        }
    }

    // When the slide in progress stops protecting, as far as the pilot can tell: its own time from its start, cut
    // short by a lane change on the ground during it. A lane change someone else made is seen a step late.
    double slideEnds;
    bool sawRolling;
    int sawLane;
    const double SlideMargin = 0.05;

    void Watch(PlayerScript runner)
    {
        double now = Clock.gameTime;
        if (runner.isRolling && !sawRolling) slideEnds = now + PlayerScript.RunAfterSlide;
        if (runner.isRolling && runner.currentLane != sawLane && runner.isGrounded)
            slideEnds = Math.Min(slideEnds, now + PlayerScript.RunAfterLaneChange);
        sawRolling = runner.isRolling;
        sawLane = runner.currentLane;
    }

    bool SlideLasts(PlayerScript runner, float seconds) => runner.isRolling && slideEnds >= Clock.gameTime + seconds + SlideMargin;

    const float Step = 2f;
    const int Horizon = 120;
    const float Margin = 1.3f;
    readonly bool[,] free = new bool[3, Horizon + 8];
    readonly int[,] reach = new int[3, Horizon + 8];

    /// <summary>
    /// Plans over the stretch ahead: how far each lane stays free of trains, moving one lane at a time at the
    /// runner's sideways speed; the first move of the longest way decides. Staying wins ties.
    /// </summary>
    int BestLane(GameManager gm, int lane, float z, float speed)
    {
        int n = Horizon;
        for (int l = 0; l < 3; l++)
            for (int k = 0; k < n + 8; k++)
                free[l, k] = true;
        for (int i = 0; i < ahead.Count; i++)
        {
            var o = ahead[i];
            if (o.clearedBy != ClearedBy.LaneChange) continue;
            int from = Math.Max(0, (int)MathF.Floor((o.start - Margin - z) / Step));
            int to = Math.Min(n + 7, (int)MathF.Ceiling((o.end + Margin - z) / Step));
            for (int k = from; k <= to; k++) free[o.lane, k] = false;
        }
        float laneGap = MathF.Abs(gm.lanePositions[1] - gm.lanePositions[0]);
        int change = Math.Max(1, (int)MathF.Ceiling(speed * laneGap / gm.playerLeftRightSpeed / Step) + 1);
        for (int l = 0; l < 3; l++) reach[l, n] = free[l, n] ? n : 0;
        for (int k = n - 1; k >= 0; k--)
        {
            for (int l = 0; l < 3; l++)
            {
                if (!free[l, k]) { reach[l, k] = k; continue; }
                int best = reach[l, k + 1];
                for (int d = -1; d <= 1; d += 2)
                {
                    int t = l + d;
                    if (t < 0 || t > 2 || k + change > n || !Clear(l, t, k, change)) continue;
                    best = Math.Max(best, reach[t, k + change]);
                }
                reach[l, k] = best;
            }
        }
        // staying means keeping the lane a few steps more; putting a needed change off to the last step misses it
        int stay = free[lane, 0] && free[lane, 1] && free[lane, 2] ? reach[lane, 3] : 0;
        if (stay >= n) return lane;
        int choice = lane;
        int bestReach = stay;
        for (int d = -1; d <= 1; d += 2)
        {
            int t = lane + d;
            if (t < 0 || t > 2 || !Clear(lane, t, 0, change)) continue;
            if (reach[t, change] > bestReach)
            {
                bestReach = reach[t, change];
                choice = t;
            }
        }
        return choice;
    }

    bool Clear(int from, int to, int k, int span)
    {
        for (int j = k; j <= k + span; j++)
            if (!free[from, j] || !free[to, j]) return false;
        return true;
    }

    void Gather(GameManager gm)
    {
        ahead.Clear();
        var m = ObjectPoolingManager.instance;
        if (m == null) return;
        for (int k = 0; k < ObstacleKinds.All.Count; k++)
        {
            var kind = ObstacleKinds.All[k];
            var pool = kind.pool(m);
            if (pool == null) continue;
            var members = pool.objectArrayList;
            for (int i = 0; i < members.Count; i++)
            {
                var o = members[i];
                if (!o.activeInHierarchy) continue;
                var v = o.GetComponent<BoxVolume>();
                if (v == null) continue;
                var b = v.worldBounds;
                ahead.Add(new Obstacle
                {
                    start = b.min.Z,
                    end = b.max.Z,
                    clearedBy = kind.clearedBy,
                    lane = NearestLane(gm, b.center.X),
                });
            }
        }
    }

    static int NearestLane(GameManager gm, float x)
    {
        int best = 0;
        for (int l = 1; l < gm.lanePositions.Length; l++)
            if (MathF.Abs(gm.lanePositions[l] - x) < MathF.Abs(gm.lanePositions[best] - x)) best = l;
        return best;
    }

    void PressMenu()
    {
        nextMenuPress = Clock.realTime + MenuPressInterval;
        var controls = world.ui.VisibleControls(world);
        foreach (var wanted in MenuControls)
        {
            foreach (var c in controls)
            {
                if (c.name != wanted) continue;
                var button = FindButton(wanted);
                button?.onClick?.Invoke();
                return;
            }
        }
    }

    static UiButton? FindButton(string name)
    {
        var objects = World.current.objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.activeInHierarchy && o.name == name) return o.GetComponent<UiButton>();
        }
        return null;
    }
}
