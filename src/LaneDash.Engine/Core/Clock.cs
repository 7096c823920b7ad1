namespace LaneDash.Engine;

/// <summary>Time as the game sees it. Game time stops when the time scale is 0; real time never does.</summary>
public static class Clock
{
    public const float DefaultFixedStep = 0.02f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float deltaTime { get; internal set; }
    /// <summary>Real seconds of the current frame.</summary>
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Seconds of game time since launch.</summary>
    public static double gameTime { get; internal set; }
    /// <summary>Seconds of real time since launch.</summary>
    public static double realTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedStep;
    public static long frameCount { get; internal set; }

    static float scale = 1f;
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = 0f;
        gameTime = realTime = 0;
        frameCount = 0;
        scale = 1f;
        fixedDeltaTime = DefaultFixedStep;
    }

    /// <summary>Puts both clocks where a recording found them, so time differences round as they did then.</summary>
    public static void Restore(double game, double real)
    {
        gameTime = game;
        realTime = real;
    }

    internal static void Advance(float realSeconds)
    {
        unscaledDeltaTime = realSeconds;
        deltaTime = realSeconds * scale;
        realTime += realSeconds;
        gameTime += deltaTime;
        frameCount++;
    }
}
