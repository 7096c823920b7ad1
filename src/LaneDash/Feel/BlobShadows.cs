using System.Numerics;
using static LaneDash.Content.ModelBuilder;

namespace LaneDash.Feel;

/// <summary>
/// Soft dark patches on the ground under what stands, floats or flies over it: a faint wide layer under a darker
/// core, just above the sleepers so the rails still cross them.
/// </summary>
public static class BlobShadows
{
    /// <summary>The ground's height under everything on the track: the floor's top is at 0 everywhere.</summary>
    public const float Ground = 0f;
    /// <summary>Over the gravel and the sleepers, under the rails' top.</summary>
    public const float Lift = 0.12f;
    const float Thin = 0.01f, Core = 0.65f;

    static readonly Material Haze = new(Color.Black.WithAlpha(46));
    static readonly Material Dark = new(Color.Black.WithAlpha(64));

    /// <summary>A round patch centred at that point of its holder.</summary>
    public static GameObject Round(GameObject on, Vector3 at, float diameter)
    {
        var blob = Part(on, "Shadow", at);
        Primitive(blob, Shape.Cylinder, Vector3.Zero, new Vector3(diameter, Thin, diameter), Haze);
        Primitive(blob, Shape.Cylinder, new Vector3(0f, Thin, 0f), new Vector3(diameter * Core, Thin, diameter * Core), Dark);
        return blob;
    }

    /// <summary>A long patch under a car, a little wider than its body.</summary>
    public static GameObject Long(GameObject on, Vector3 at, float width, float length)
    {
        var blob = Part(on, "Shadow", at);
        Box(blob, Vector3.Zero, new Vector3(width + 0.8f, Thin, length + 0.6f), Haze);
        Box(blob, new Vector3(0f, Thin, 0f), new Vector3(width + 0.2f, Thin, length), Dark);
        return blob;
    }
}
