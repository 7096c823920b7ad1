/*
 * Moves an object to and fro about the local position it had on its first frame. FirstFrame fixes
 * that centre, the line's angle in radians and the starting side. FixedStep then adds to radius,
 * turns round once its size reaches distance, and places the object, leaving local Z alone.
 */
using System.Numerics;

namespace LaneDash.Track;

/// <summary>A prop that swings back and forth along a line, optionally blinking out at the ends.</summary>
public sealed class TranslationScript : Behaviour
{
    public const float StepDivisor = 300f;

    public bool translate;
    public float speed = 3f;
    public float angle;
    public float distance = 1f;
    public int direction = -1;
    public bool randomDirection = true;
    public bool startFromBeginning;
    public float radius;
    public Vector2 initialPoint;
    public int counter;
    Transform? own;
    readonly List<ShapeRenderer> shapes = new();

    protected override void FirstFrame()
    {
        own = transform;
        if (randomDirection && Rng.value < 0.5f) direction = -direction;
        initialPoint = new Vector2(own.localPosition.X, own.localPosition.Y);
        angle *= -MathF.PI / 180f;
        gameObject.GetComponentsInChildren(shapes);
    }

    protected override void FixedStep()
    {
        if (!translate || own == null) return;
        radius += speed * direction / StepDivisor;
        if (MathF.Abs(radius) >= distance)
        {
            counter++;
            if (startFromBeginning) Blink();
            direction = -direction;
        }
        var p = own.localPosition;
        own.localPosition = new Vector3(initialPoint.X + radius * MathF.Cos(angle), initialPoint.Y + radius * MathF.Sin(angle), p.Z);
    }

    /// <summary>
    /// Hides shapes that are shown, and brings hidden ones back when counter is a multiple of 6:
    /// counting from 0, they hide at turn 1, return at 6 and hide again at 7.
    /// </summary>
    void Blink()
    {
        bool shown = shapes.Count > 0 && shapes[0].shown;
        bool next = !shown && counter % 6 == 0;
        for (int i = 0; i < shapes.Count; i++) shapes[i].shown = next;
    }
}
