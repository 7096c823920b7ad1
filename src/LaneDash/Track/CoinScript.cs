/*
 * A collector contact only sets a flag; later frame steps read it to close the gap, and switching
 * the coin off clears it.
 */
using System.Numerics;
using LaneDash.Runner;

namespace LaneDash.Track;

/// <summary>Spins a coin; under the magnet it flies to the runner once it has touched the collector.</summary>
public sealed class CoinScript : Behaviour
{
    public const float SpinDegreesPerSecond = 120f;

    public float speed = 50f;
    public bool moveCoinTowardsPlayer;

    protected override void FirstFrame() => moveCoinTowardsPlayer = false;
    /// <summary>
    /// Coins are reused from a pool; a flag left set would restart the flight.
    /// </summary>
    protected override void Deactivated() => moveCoinTowardsPlayer = false;

    protected override void FrameStep()
    {
        float dt = Clock.deltaTime;
        transform.Rotate(new Vector3(0f, SpinDegreesPerSecond * dt, 0f));
        if (!moveCoinTowardsPlayer) return;
        var runner = PlayerScript.instance;
        if (runner == null) return;
        var from = transform.localPosition;
        var to = runner.transform.localPosition;
        var gap = to - from;
        float step = speed * dt;
        float length = gap.Length();
        // Snapping within one step avoids overshoot and dividing by a zero length; at speed 50 and
        // dt 0.02 the step is 1, so a gap of 4 shrinks to 3.
        transform.localPosition = length <= step ? to : from + gap * (step / length);
    }

    protected override void TriggerContact(GameObject other)
    {
        if (other.CompareTag(PlayerCollisionDetector.Tags.CoinCollector) && (PlayerPowerManager.instance?.isMagnetEnabled ?? false))
            moveCoinTowardsPlayer = true;
    }
}
