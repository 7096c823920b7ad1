/*
 * Holds the fog settings as shared mutable statics; Reset repeats the field initialisers' values,
 * so the two must be changed together.
 */
namespace LaneDash.Engine;

/// <summary>Global linear distance fog.</summary>
public static class Fog
{
    public static bool enabled;
    public static float start = 50f;
    public static float end = 300f;
    public static Color color = Color.Hex(0xBFD8F0);

    internal static void Reset()
    {
        enabled = false;
        start = 50f;
        end = 300f;
        color = Color.Hex(0xBFD8F0);
    }
}
