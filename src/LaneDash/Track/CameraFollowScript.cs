using System.Numerics;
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

    /// <summary>The share of the picture's half-width and half-height that the runner's box is kept inside.</summary>
    public const float RunnerInPicture = 0.9f;

    Camera? view;
    CharacterController? body;

    protected override void Created()
    {
        height = transform.position.Y;
        if (target != null) distance = transform.position.Z - target.transform.position.Z;
        currentHeight = height;
        view = GetComponent<Camera>();
        body = target?.GetComponent<CharacterController>();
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
        transform.position = new Vector3(currentXPos, currentHeight + currentBaseHeight, at.Z + distance);
        KeepRunnerInPicture();
    }

    /// <summary>
    /// The eased follow lags a lift-off, a fall after a flight or two quick lane changes; where it would lose
    /// the runner from the picture the camera moves just enough to keep it in, and eases on from there.
    /// </summary>
    void KeepRunnerInPicture()
    {
        if (view == null || body == null) return;
        var box = body.worldBounds;
        var sideways = Fit(box, Vector3.UnitX);
        if (sideways is float x) Shift(Vector3.UnitX, x);
        var up = Fit(box, Vector3.UnitY);
        if (up is float y) Shift(Vector3.UnitY, y);
        if (sideways != null && up != null) return;
        // off to the side and above or below at once, as in a fall after a flight, where no move along one
        // axis brings it in: face it sideways, then fit the height and the side from there
        Shift(Vector3.UnitX, box.center.X - transform.position.X);
        if (Fit(box, Vector3.UnitY) is float height) Shift(Vector3.UnitY, height);
        if (Fit(box, Vector3.UnitX) is float side) Shift(Vector3.UnitX, side);
    }

    void Shift(Vector3 axis, float by)
    {
        if (by == 0f) return;
        if (axis.X != 0f) currentXPos += by;
        else currentBaseHeight += by;
        transform.position += axis * by;
    }

    /// <summary>The least move along the axis that keeps the box in, from where the camera stands; null if none does.</summary>
    float? Fit(in Bounds box, Vector3 axis)
    {
        var fit = new ViewFit(view!.view, ViewFit.PictureAspect);
        return fit.MoveRange(box, axis, RunnerInPicture, out float low, out float high) ? Math.Clamp(0f, low, high) : null;
    }
}
