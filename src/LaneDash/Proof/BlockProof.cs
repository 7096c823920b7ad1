using System.Numerics;
using System.Runtime.InteropServices;
using LaneDash.Track;

namespace LaneDash.Proof;

/// <summary>Where a block has no way through: the first tier, and in it the first slot, that no run survives.</summary>
public sealed record BlockFailure(int tier, float speed, int slot, int entryLane, bool mirrored, string barricades);

/// <summary>
/// Proves that a runner gets through a block: a search over every frame of every way a player can play it, from
/// each lane it may enter in, for both mirror images, at every speed tier. A slot whose item may be laid as kinds
/// that the runner meets differently (a barricade, low or raised) is drawn at random and the runner sees which, so
/// each must be passable every way. The runner enters settled on the ground at the start of the free stretch
/// before the block and must come out past its last obstacle.
/// </summary>
public sealed class BlockProof(RunnerRules rules)
{
    readonly RunnerModel model = new(rules);
    readonly int airFrames = new RunnerModel(rules).AirFrames();
    /// <summary>
    /// Frames ahead that a jump or a slide can matter for: a slide protects until its run clip, or with a jump made
    /// during it until the landing. Ahead of nothing a jump or slide clears, such a move only spends the player's
    /// reaction.
    /// </summary>
    readonly int reach = rules.Frames(rules.slideSeconds) + new RunnerModel(rules).AirFrames() + 1;
    static readonly RunnerMove[] Moves = [RunnerMove.None, RunnerMove.Left, RunnerMove.Right, RunnerMove.Jump, RunnerMove.Slide];

    /// <summary>
    /// A box on the track, a kind's own or one of its side faces, where it stands. Where its slot is one of the
    /// search's open choices, the box is there only when that kind is chosen.
    /// </summary>
    readonly record struct Obstacle(Bounds box, ObstacleKind kind, bool side, int choice)
    {
        public bool IsIn(ObstacleKind[] chosen) => choice < 0 || ReferenceEquals(chosen[choice], kind);
    }

    /// <summary>Null when every entry lane has a way through at every tier, in both mirror images.</summary>
    public BlockFailure? Check(BlockLayout block, float runUp)
    {
        // a block whose side lanes are alike is its own mirror image
        bool twoImages = !block.leftLaneItem.SequenceEqual(block.rightLaneItem);
        var images = twoImages ? new[] { Obstacles(block, false), Obstacles(block, true) } : [Obstacles(block, false)];
        int lanes = rules.lanePositions.Length;
        var searches = new BlockFailure?[rules.tierSpeeds.Length * images.Length * lanes];
        // the searches are independent, so they run side by side
        Parallel.For(0, searches.Length, i =>
        {
            int tier = i / (images.Length * lanes), image = i / lanes % images.Length, lane = i % lanes;
            searches[i] = Search(block, images[image].obstacles, images[image].choices, runUp, tier, lane, image == 1);
        });
        // the lowest tier that fails, and in it the first slot
        return searches.Where(f => f != null).OrderBy(f => f!.tier).ThenBy(f => f!.slot).FirstOrDefault();
    }

    /// <summary>The kinds a slot's item may be laid as, one of each that the runner meets alike.</summary>
    ObstacleKind[] KindsOf(ItemType item)
    {
        var kinds = new List<ObstacleKind>();
        foreach (var kind in rules.obstacles)
            if (kind.item == item && !kinds.Any(kind.PresentsAs)) kinds.Add(kind);
        return kinds.ToArray();
    }

    /// <summary>Every box of one image of the block, and the kinds each open choice is between.</summary>
    (Obstacle[] obstacles, ObstacleKind[][] choices) Obstacles(BlockLayout block, bool mirrored)
    {
        var list = new List<Obstacle>();
        var choices = new List<(float nearest, int lane, ObstacleKind[] kinds)>();
        for (int lane = 0; lane < 3; lane++)
        {
            var slots = block.Lane(lane, mirrored);
            for (int i = 0; i < slots.Length; i++)
            {
                var kinds = KindsOf(slots[i]);
                if (kinds.Length == 0) continue;
                var at = new Vector3(rules.lanePositions[lane], 0f, block.initialTrainGap + block.trainLength * i);
                int choice = kinds.Length > 1 ? choices.Count : -1;
                var placed = new List<Obstacle>();
                foreach (var kind in kinds)
                {
                    placed.Add(new(Placed(kind.box, at), kind, false, choice));
                    foreach (var face in kind.sides) placed.Add(new(Placed(face, at), kind, true, choice));
                }
                if (choice >= 0) choices.Add((placed.Min(o => o.box.min.Z), lane, kinds));
                list.AddRange(placed);
            }
        }
        // choices are numbered in the order the runner meets them, the order they are made in
        var order = Enumerable.Range(0, choices.Count).OrderBy(c => choices[c].nearest).ThenBy(c => choices[c].lane).ToArray();
        var number = new int[order.Length];
        for (int n = 0; n < order.Length; n++) number[order[n]] = n;
        var obstacles = list.Select(o => o.choice < 0 ? o : o with { choice = number[o.choice] })
            // along the track, so a frame's contacts stop at the first obstacle still ahead of the runner
            .OrderBy(o => o.box.min.Z).ToArray();
        return (obstacles, order.Select(c => choices[c].kinds).ToArray());
    }

    static Bounds Placed(Bounds box, Vector3 at) => new(box.min + at, box.max + at);

    /// <summary>One search: a block's image at one tier from one entry lane.</summary>
    sealed class Run
    {
        public required Obstacle[] obstacles;
        public required float[] nearest, farthest;
        public required ObstacleKind[][] choices;
        public required float[] choicesAt, choicesBehind;
        public readonly Dictionary<int, List<Layer>> proven = new();
        public required float speed;
        public required double startZ;
        public required int endFrame;
        public int deepest = -1;
        public ObstacleKind[] deepestChosen = [];
    }

    BlockFailure? Search(BlockLayout block, Obstacle[] obstacles, ObstacleKind[][] choices, float runUp, int tier, int lane, bool mirrored)
    {
        float speed = rules.tierSpeeds[tier];
        double startZ = block.initialTrainGap - runUp;
        float end = obstacles.Length == 0 ? (float)startZ : obstacles.Max(o => o.box.max.Z);
        var choiceBoxes = Enumerable.Range(0, choices.Length).Select(c => obstacles.Where(o => o.choice == c).ToArray()).ToArray();
        var run = new Run
        {
            obstacles = obstacles,
            nearest = obstacles.Select(o => o.box.min.Z).ToArray(),
            farthest = obstacles.Select(o => o.box.max.Z).ToArray(),
            choices = choices,
            choicesAt = choiceBoxes.Select(boxes => boxes.Min(o => o.box.min.Z)).ToArray(),
            // where the runner is past every choice up to each one, whichever kinds were chosen
            choicesBehind = RunningMax(choiceBoxes.Select(boxes => boxes.Max(o => o.box.max.Z))),
            speed = speed,
            startZ = startZ,
            endFrame = (int)Math.Ceiling((end - rules.body.min.Z - startZ) / (speed * rules.frameSeconds)),
        };
        var start = new Layer();
        start.Add(model.Settled(lane, 0), 1);
        if (Explore(run, start, 0, [])) return null;
        float front = Z(run, run.deepest + 1) + rules.body.max.Z;
        int slot = Math.Clamp((int)MathF.Floor((front - block.initialTrainGap) / block.trainLength), 0, block.Lane(0, false).Length - 1);
        string chosen = string.Join(",", run.deepestChosen.Select(k => k.look));
        return new BlockFailure(tier, speed, slot, lane, mirrored, chosen);
    }

    static float[] RunningMax(IEnumerable<float> values)
    {
        float most = float.MinValue;
        return values.Select(v => most = MathF.Max(most, v)).ToArray();
    }

    float Z(Run run, int frame) => (float)(run.startZ + frame * (double)run.speed * rules.frameSeconds);

    /// <summary>
    /// Carries every way of playing forward frame by frame. When the runner comes up to a slot whose kind is still
    /// open, the ways so far are the same for every kind, and each kind is followed on its own.
    /// </summary>
    bool Explore(Run run, Layer layer, int frame, ObstacleKind[] chosen)
    {
        for (; frame < run.endFrame; frame++)
        {
            if (chosen.Length < run.choicesAt.Length && run.choicesAt[chosen.Length] < Z(run, frame + 1) + rules.body.max.Z)
            {
                foreach (var kind in run.choices[chosen.Length])
                    if (!Explore(run, new Layer(layer), frame, [.. chosen, kind])) return false;
                return true;
            }
            // once the chosen slots are behind, a way on that another choice already took is proven: any failure
            // would have ended the search
            if (chosen.Length > 0 && run.choicesBehind[chosen.Length - 1] <= Z(run, frame) + rules.body.min.Z)
            {
                if (!run.proven.TryGetValue(frame, out var known)) run.proven[frame] = known = new();
                if (known.Any(layer.Covers)) return true;
                known.Add(layer);
            }
            layer = Advance(run, layer, frame, chosen);
            if (layer.Count == 0)
            {
                run.deepest = frame;
                run.deepestChosen = chosen;
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The states of one frame, each kept once with the best of what only helps: the earliest next move, and of
    /// states free to move, the longest slide protection.
    /// </summary>
    sealed class Layer
    {
        readonly Dictionary<RunnerState, int> waiting, ready;

        public Layer()
        {
            waiting = new();
            ready = new();
        }

        public Layer(Layer of)
        {
            waiting = new(of.waiting);
            ready = new(of.ready);
        }

        public int Count => waiting.Count + ready.Count;

        /// <summary>Whether every state of the other is here too, at least as free to move and as long protected.</summary>
        public bool Covers(Layer other)
        {
            foreach (var (s, nextMove) in other.waiting)
                if (!waiting.TryGetValue(s, out int mine) || mine > nextMove) return false;
            foreach (var (s, rollEnds) in other.ready)
                if (!ready.TryGetValue(s, out int mine) || Longer(mine, rollEnds) != mine) return false;
            return true;
        }

        public void Add(RunnerState s, int frame)
        {
            if (s.nextMove > frame)
            {
                ref int earliest = ref CollectionsMarshal.GetValueRefOrAddDefault(waiting, s with { nextMove = 0 }, out bool known);
                earliest = known ? Math.Min(earliest, s.nextMove) : s.nextMove;
            }
            else
            {
                ref int longest = ref CollectionsMarshal.GetValueRefOrAddDefault(ready, s with { nextMove = 0, rollEnds = 0 }, out bool known);
                longest = known ? Longer(longest, s.rollEnds) : s.rollEnds;
            }
        }

        // a slide with no end of its own lasts until the landing, longer than any timed one
        static int Longer(int a, int b) => a < 0 || b < 0 ? -1 : Math.Max(a, b);

        public List<RunnerState> States(int frame)
        {
            var all = new List<RunnerState>(Count);
            foreach (var (s, nextMove) in waiting) all.Add(s with { nextMove = nextMove });
            foreach (var (s, rollEnds) in ready) all.Add(s with { nextMove = frame, rollEnds = s.rolling ? rollEnds : -1 });
            return all;
        }
    }

    /// <summary>Every state one frame on, with every move the player can make in it.</summary>
    Layer Advance(Run run, Layer layer, int frame, ObstacleKind[] chosen)
    {
        var next = new Layer();
        int f = frame + 1;
        float z0 = Z(run, frame), z1 = Z(run, f);
        float perFrame = run.speed * rules.frameSeconds;
        var near = Near(run, z0 + rules.body.min.Z, z1 + rules.body.max.Z);
        bool clearableAhead = NextCleared(run, z1, null) < z1 + rules.body.max.Z + reach * perFrame;
        float nextSlidUnder = NextCleared(run, z1, chosen);
        foreach (var s in layer.States(frame))
        {
            var stepped = model.Step(s, out bool wasGrounded);
            foreach (var move in Moves)
            {
                if (move != RunnerMove.None && !model.CanMove(stepped, move, f)) continue;
                if (move is RunnerMove.Jump or RunnerMove.Slide && !clearableAhead) continue;
                var after = model.Move(stepped, move, f, wasGrounded);
                if (!Survives(run, near, Body(s, z0), ref after, Body(after, z1), chosen)) continue;
                // a slide that nothing a slide clears can meet any more, even kept on by a jump, is the same as none
                if (after.rolling && nextSlidUnder >= z1 + rules.body.max.Z + (Math.Max(after.rollEnds - f, 0) + airFrames) * perFrame)
                    after = after with { rolling = false, rollEnds = -1 };
                next.Add(after, f + 1);
            }
        }
        return next;
    }

    /// <summary>The obstacles a body can touch between the two track positions.</summary>
    static List<int> Near(Run run, float from, float to)
    {
        var near = new List<int>();
        for (int i = 0; i < run.obstacles.Length && run.nearest[i] < to; i++)
            if (run.farthest[i] > from) near.Add(i);
        return near;
    }

    /// <summary>
    /// Where the next obstacle not yet passed that a jump or a slide clears begins; with the choices so far given,
    /// the next that is or may still be one a slide clears.
    /// </summary>
    float NextCleared(Run run, float z, ObstacleKind[]? chosen)
    {
        float back = z + rules.body.min.Z;
        for (int i = 0; i < run.obstacles.Length; i++)
        {
            var o = run.obstacles[i];
            if (o.side || run.farthest[i] <= back) continue;
            bool counts = chosen == null
                ? o.kind.clearedBy != ClearedBy.LaneChange
                : o.kind.clearedBy == ClearedBy.Slide && (o.choice >= chosen.Length || o.IsIn(chosen));
            if (counts) return run.nearest[i];
        }
        return float.PositiveInfinity;
    }

    /// <summary>
    /// The contacts that start as the body sweeps from one position to the next, as the runner's handler meets
    /// them: false if one kills; a side face sends the runner back to the lane it left. A contact goes on while the
    /// body stood in the obstacle at the last frame.
    /// </summary>
    bool Survives(Run run, List<int> near, Bounds was, ref RunnerState after, Bounds now, ObstacleKind[] chosen)
    {
        bool bounce = false;
        var swept = was.Encapsulate(now);
        foreach (int i in near)
        {
            var o = run.obstacles[i];
            if (!o.IsIn(chosen)) continue;
            var box = o.box;
            if (!swept.Overlaps(box) || !was.SweepOverlaps(now, box) || was.Overlaps(box)) continue;
            if (o.side) bounce = true;
            else if (o.kind.Kills(after.rolling)) return false;
        }
        if (bounce) after.lane = after.previousLane;
        return true;
    }

    Bounds Body(RunnerState s, float z)
    {
        var at = new Vector3(s.x, s.y, z);
        return new Bounds(rules.body.min + at, rules.body.max + at);
    }
}
