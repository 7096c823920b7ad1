using System.Numerics;
using LaneDash.Flow;

namespace LaneDash.Runner;

public enum SwipeDirection
{
    Up = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}

/// <summary>
/// Turns a lifted finger into a runner command and counts taps for the double-tap power. On the desktop the
/// arrow keys and W/A/S/D give the four swipes and Space a double tap, through the same gates as a finger.
/// </summary>
public sealed class SwipeControl : Behaviour
{
    public const double MinimumTapSeconds = 0.021;
    public const int TapsForDoubleTap = 2;
    public const float MinimumSwipePixels = 20f;
    /// <summary>The second tap of a double tap comes at most this long after the first; later, counting starts again.</summary>
    public const double DoubleTapSeconds = 0.3;
    // a press of exactly the minimum length counts, whatever rounding the clock's sum brought
    const double TapTolerance = 1e-6;

    public float touchStartingTime;
    public Vector2 touchStartingPos;
    public float touchEndingTime;
    public Vector2 touchEndingPos;
    public float timeOfSwipe;
    public int TapCount;
    double pressStartedAt;
    double lastTapAt;
    // only a press taken here, during play and off the controls, is judged when it is lifted
    bool pressOpen;

    protected override void FirstFrame() => TapCount = 0;

    // the pause switches the recogniser off: a finger that went down before it must not act after the resume
    protected override void Deactivated() => pressOpen = false;

    static bool OnRunScreen => GameManager.Instance?.currentState == GameManager.GameState.HUDController;
    static bool Playing => Game.gameState == Game.GameState.Playing;
    static bool UnicornRunOn => PlayerPowerManager.instance?.isUnicornRunPower ?? false;

    protected override void FrameStep()
    {
        if (!OnRunScreen || !Playing)
        {
            pressOpen = false;
            return;
        }
        if (Input.pointerDown) OnMouseDown1();
        else if (Input.pointerUp) OnMouseUp1();
        ReadKeys();
    }

    void ReadKeys()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W)) Swiped(SwipeDirection.Up);
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) Swiped(SwipeDirection.Left);
        else if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) Swiped(SwipeDirection.Right);
        else if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S)) Swiped(SwipeDirection.Down);
        if (Input.GetKeyDown(Key.Space)) DoubleTap();
    }

    public void OnMouseDown1()
    {
        if (!Playing) return;
        // a press on a control (the pause button) belongs to the control
        pressOpen = !World.current.ui.pointerOverUi;
        if (!pressOpen) return;
        pressStartedAt = Clock.gameTime;
        touchStartingTime = (float)pressStartedAt;
        touchStartingPos = Input.pointerPosition;
    }

    public void OnMouseUp1()
    {
        if (!Playing || !pressOpen) return;
        pressOpen = false;
        touchEndingPos = Input.pointerPosition;
        touchEndingTime = (float)Clock.gameTime;
        timeOfSwipe = touchEndingTime - touchStartingTime;
        if (Clock.gameTime - pressStartedAt >= MinimumTapSeconds - TapTolerance) CountTap(Clock.gameTime);
        if (TapCount >= TapsForDoubleTap && !UnicornRunOn) DoubleTap();

        var d = touchEndingPos - touchStartingPos;
        if (d.Length() < MinimumSwipePixels) return;
        double angle = AngleFromLeft(d);
        TapCount = 0;
        if (touchEndingPos.Y > touchStartingPos.Y)
        {
            if (angle < 45.0) Swiped(SwipeDirection.Left);
            else if (angle < 135.0) Swiped(SwipeDirection.Up);
            else Swiped(SwipeDirection.Right);
            return;
        }
        if (angle < 45.0) Swiped(SwipeDirection.Left);
        else if (angle >= 67.5 && angle < 135.0) Swiped(SwipeDirection.Down);
        else if (angle >= 135.0) Swiped(SwipeDirection.Right);
        else Log.Line("touchEndingPos.y < touchStartingPos.y (angle) = " + angle.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void CountTap(double now)
    {
        if (TapCount > 0 && now - lastTapAt > DoubleTapSeconds + TapTolerance) TapCount = 0;
        TapCount++;
        lastTapAt = now;
    }

    /// <summary>Unsigned angle in degrees between the movement and straight left: 0 left, 90 up or down, 180 right.</summary>
    public static double AngleFromLeft(Vector2 d)
    {
        double len = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y);
        if (len == 0) return 0;
        return Math.Acos(Math.Clamp(-d.X / len, -1.0, 1.0)) * 180.0 / Math.PI;
    }

    /// <summary>The double-tap hook; refused while the unicorn run is on, when the count keeps growing instead.</summary>
    void DoubleTap()
    {
        if (UnicornRunOn) return;
        TapCount = 0;
        GameManager.Instance?.UnicornActiveOnDoubleTap();
    }

    static readonly string[] DirectionNames = ["Up", "Left", "Right", "Down"];

    public void Swiped(SwipeDirection d)
    {
        TapCount = 0;
        Log.Line(DirectionNames[(int)d]);
        var runner = PlayerScript.instance;
        if (runner == null) return;
        switch (d)
        {
            case SwipeDirection.Up: runner.UpSwiped(); break;
            case SwipeDirection.Left: runner.LeftSwiped(); break;
            case SwipeDirection.Right: runner.RightSwiped(); break;
            case SwipeDirection.Down: runner.DownSwiped(); break;
        }
    }
}
