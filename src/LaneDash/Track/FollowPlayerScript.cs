/*
 * Copies the chosen model's position and rotation each frame, but only after a delayed call,
 * scheduled in the first frame, sets startNow.
 */
using LaneDash.Flow;

namespace LaneDash.Track;

/// <summary>Follows the selected character's model, so a death can be remembered where the model stood.</summary>
public sealed class FollowPlayerScript : Behaviour
{
    public static FollowPlayerScript? instance;

    public List<GameObject> Plyer_List = new();
    public bool startNow;

    protected override void Created()
    {
        // A destroyed holder gives way to the new copy; beside a live one, the newcomer destroys
        // its own object.
        if (instance == null || !instance.isAlive) instance = this;
        else if (instance != this) GameObject.Destroy(gameObject);
    }

    protected override void FirstFrame() => CallLater(nameof(CopyPosition), 3f);

    public void CopyPosition() => startNow = true;

    protected override void FrameStep()
    {
        if (!startNow) return;
        int selected = GameManager.Instance?.gameStats?.PlayerSelect ?? 0;
        // An index outside the list leaves the last pose in place.
        if (selected < 0 || selected >= Plyer_List.Count) return;
        var model = Plyer_List[selected].transform;
        transform.SetPositionAndRotation(model.position, model.rotation);
    }
}
