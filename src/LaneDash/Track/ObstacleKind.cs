namespace LaneDash.Track;

/// <summary>The move that gets a runner past an obstacle in its lane.</summary>
public enum ClearedBy
{
    /// <summary>Nothing in the lane: the runner changes lanes.</summary>
    LaneChange,
    /// <summary>Its box is low enough to jump over.</summary>
    Jump,
    /// <summary>A sliding runner passes it unharmed.</summary>
    Slide,
}

/// <summary>The pool field of <see cref="ObjectPoolingManager"/> that holds an obstacle kind.</summary>
public delegate ref ObjectPooling? PoolSlot(ObjectPoolingManager pools);

/// <summary>
/// Everything the game knows about one kind of obstacle: the slot item it is laid for, the pool it comes from, its
/// model, the box the runner touches and its side faces, its tag, and what gets a runner past it. The contacts, the
/// block proof and the autopilot all read it from <see cref="ObstacleKinds"/>.
/// </summary>
public sealed record ObstacleKind
{
    public required ItemType item { get; init; }
    public required PoolSlot pool { get; init; }
    public required Template model { get; init; }
    /// <summary>What the runner touches, from the start of its slot in the middle of its lane.</summary>
    public required Bounds box { get; init; }
    /// <summary>Faces beside it, placed as <see cref="box"/> is, that send a runner swerving into them back.</summary>
    public required Bounds[] sides { get; init; }
    public required string tag { get; init; }
    public required ClearedBy clearedBy { get; init; }
    /// <summary>Its pool's count in the run report.</summary>
    public required string reportKey { get; init; }
    /// <summary>A word for it where a block's slot may hold it or another: "low", "raised".</summary>
    public required string look { get; init; }

    public string name => model.name;

    /// <summary>Whether touching it kills a runner that nothing protects.</summary>
    public bool Kills(bool sliding) => !(sliding && clearedBy == ClearedBy.Slide);

    /// <summary>Whether a runner meets the two alike, so a block's proof need not tell them apart.</summary>
    public bool PresentsAs(ObstacleKind other) =>
        box == other.box && clearedBy == other.clearedBy && sides.AsSpan().SequenceEqual(other.sides);
}
