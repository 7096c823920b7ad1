using System.Numerics;
using LaneDash.Runner;

namespace LaneDash.Feel;

/// <summary>
/// The grace after a revive or a save, shown on the runner: a ring of lights circles it from the moment the revive
/// is pressed for exactly as long as its collisions stay off, so the player sees both the answer and its end.
/// </summary>
public sealed class GraceHalo : Behaviour
{
    public const int Lights = 8;
    const float Radius = 1.15f, Height = 1.1f, Bob = 0.18f, TurnsPerSecond = 0.9f;

    public ShapeRenderer[] lights = [];
    float turn;

    public bool showing { get; private set; }

    protected override void FrameStep()
    {
        var body = PlayerScript.instance?.controller;
        bool on = body != null && !body.detectCollisions;
        if (on != showing)
        {
            showing = on;
            foreach (var light in lights) light.shown = on;
        }
        if (!on) return;
        turn = (turn + TurnsPerSecond * Clock.deltaTime) % 1f;
        for (int i = 0; i < lights.Length; i++)
        {
            float a = MathF.Tau * (turn + (float)i / lights.Length);
            lights[i].offset = new Vector3(MathF.Cos(a) * Radius, Height + Bob * MathF.Sin(2f * a), MathF.Sin(a) * Radius);
        }
    }
}
