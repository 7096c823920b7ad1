using System.Numerics;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Tells the shapes lying wholly past the fog's end while the fog is the sky's own colour: each of their pixels would
/// be drawn in exactly the colour already there, so they are not drawn at all. The fog fades with the distance ahead
/// of the camera, so a shape all of whose points are further ahead than the fog's end is wholly in it.
/// </summary>
readonly struct PastTheFog
{
    readonly Vector3 forward;
    readonly float end;
    readonly bool on;

    public PastTheFog(DrawList list)
    {
        on = list.hasCamera && list.fogEnabled && list.fogColor == list.camera.background;
        forward = on ? Vector3.Normalize(list.camera.forward) : Vector3.Zero;
        end = list.fogEnd;
    }

    public bool Hides(in ShapeDraw shape)
    {
        if (!on) return false;
        // the unit box holds every unit primitive, so nothing of it is nearer than the box's nearest corner
        var placed = new FogCut.Placed(shape.transform, forward);
        return placed.depthAtMiddle - placed.reach > end;
    }
}
