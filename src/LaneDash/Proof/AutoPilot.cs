using LaneDash.Flow;
using LaneDash.Runner;
using LaneDash.Track;
using Tags = LaneDash.Runner.PlayerCollisionDetector.Tags;

namespace LaneDash.Proof;

/// <summary>
/// Plays by itself through the same commands a player's swipes give: reads the obstacles ahead, changes lanes
/// away from trains, jumps small barricades, slides under large ones, and restarts from the menus.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    enum Kind { Train, Small, Large }

    struct Obstacle
    {
        public float start, end;
        public Kind kind;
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
    readonly List<ObjectPooling> pools = new(6);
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
        Gather(gm);
        float z = runner.transform.position.Z;
        float speed = MathF.Max(runner.speed, runner.moveDirection.Z);
        int lane = runner.currentLane;

        int best = BestLane(gm, lane, z, speed);
        if (best != lane)
        {
            swipes.Swiped(best > lane ? SwipeDirection.Right : SwipeDirection.Left);
            return;
        }

        float front = z + 0.5f;
        for (int i = 0; i < ahead.Count; i++)
        {
            var o = ahead[i];
            if (o.lane != lane || o.kind == Kind.Train) continue;
            float d = o.start - front;
            if (o.kind == Kind.Small && d > 0f && d < speed * 0.2f + 0.5f && runner.controller.isGrounded)
                swipes.Swiped(SwipeDirection.Up);
            else if (o.kind == Kind.Large && d > -0.5f && d < speed * 0.25f + 0.5f && !runner.isRolling)
                swipes.Swiped(SwipeDirection.Down);
        }
    }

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
            if (o.kind != Kind.Train) continue;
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
        pools.Clear();
        if (m.redTrainPool != null) pools.Add(m.redTrainPool);
        if (m.greenTrainPool != null) pools.Add(m.greenTrainPool);
        if (m.slantTrainPool != null) pools.Add(m.slantTrainPool);
        if (m.smallBarigadePool != null) pools.Add(m.smallBarigadePool);
        if (m.largeBarigadePool != null) pools.Add(m.largeBarigadePool);
        for (int p = 0; p < pools.Count; p++)
        {
            var members = pools[p].objectArrayList;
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
                    kind = o.CompareTag(Tags.SmallBarigade) ? Kind.Small : o.CompareTag(Tags.LargeBarigade) ? Kind.Large : Kind.Train,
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
