using LaneDash.Flow;
using LaneDash.Runner;

namespace LaneDash.Track;

/// <summary>
/// Keeps the camera a rigid distance behind the runner, easing sideways toward its lane and following its
/// height at a limited rate. It moves only on the run screen.
/// </summary>
public sealed class CameraFollowScript : Behaviour
{
    public const float MaxHeightRate = 50f;

    public GameObject? target;
    public float distance;
    public float height;
    public float currentHeight;
    public float horizontalSpeed = 2f;
    public float currentXPos;
    public float baseHeight;
    public float currentBaseHeight;

    protected override void Created()
    {
        height = transform.position.Y;
        if (target != null) distance = transform.position.Z - target.transform.position.Z;
        currentHeight = height;
    }

    protected override void AfterFrameStep()
    {
        if (target == null || target.isDestroyed) return;
        if (GameManager.Instance?.currentState != GameManager.GameState.HUDController) return;
        float dt = Clock.deltaTime;
        float t = Math.Clamp(horizontalSpeed * dt, 0f, 1f);
        var at = target.transform.position;
        currentXPos += (at.X - currentXPos) * t;
        baseHeight += (at.Y - baseHeight) * t;
        var power = PlayerPowerManager.instance;
        bool grounded = PlayerScript.instance?.controller?.isGrounded ?? false;
        if (grounded || (power?.isJetpackEnabled ?? false)) baseHeight = at.Y;
        float goal = baseHeight;
        if (power?.isJetPackJustTurnedOff ?? false)
        {
            baseHeight = at.Y;
            goal = at.Y;
        }
        float step = MaxHeightRate * dt;
        currentBaseHeight = MathF.Abs(goal - currentBaseHeight) <= step ? goal : currentBaseHeight + MathF.CopySign(step, goal - currentBaseHeight);
        transform.position = new System.Numerics.Vector3(currentXPos, currentHeight + currentBaseHeight, at.Z + distance);
    }
}
