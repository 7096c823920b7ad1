using System.Numerics;

namespace LaneDash.Engine;

/// <summary>
/// A moment between two game steps, for a display that refreshes at its own rate: the camera and every shape
/// and text found in both steps' lists is placed part of the way from the earlier to the later. Anything new,
/// or that jumped further than things move in a step (a pooled piece sent ahead, a reloaded scene), stands
/// where the later step put it; the canvas, colours and fog are the later step's.
/// </summary>
public static class DrawListBlend
{
    /// <summary>Further than anything in the game travels in one step, so a longer jump is a teleport.</summary>
    public const float MaxStepTravel = 8f;

    /// <param name="t">0 draws the earlier step, 1 the later</param>
    public static void Blend(DrawList earlier, DrawList later, float t, DrawList into)
    {
        into.CopyFrom(later);
        if (into.hasCamera && earlier.hasCamera) BlendCamera(earlier.camera, t, ref into.camera);
        BlendShapes(earlier, t, into);
        BlendTexts(earlier, t, into);
    }

    static void BlendCamera(in CameraView from, float t, ref CameraView to)
    {
        if (Vector3.Distance(from.position, to.position) > MaxStepTravel) return;
        to.position = Vector3.Lerp(from.position, to.position, t);
        to.forward = Vector3.Normalize(Vector3.Lerp(from.forward, to.forward, t));
        to.up = Vector3.Normalize(Vector3.Lerp(from.up, to.up, t));
    }

    // both lists hold their items in rising id order, so one walk pairs them
    static void BlendShapes(DrawList earlier, float t, DrawList into)
    {
        var from = earlier.shapes;
        int j = 0;
        for (int i = 0; i < into.shapeCount; i++)
        {
            ref var s = ref into.shapes[i];
            while (s.id != 0 && j < earlier.shapeCount && from[j].id < s.id) j++;
            if (s.id != 0 && j < earlier.shapeCount && from[j].id == s.id
                && Vector3.Distance(from[j].transform.Translation, s.transform.Translation) <= MaxStepTravel)
                s.transform = Matrix4x4.Lerp(from[j].transform, s.transform, t);
            // nearest-first drawing and the number of sides go by the distance from the camera drawn; shapes stand
            // relative to their step's camera, so the blended place is already relative to the blended camera
            if (into.hasCamera) s.depth = Vector3.Dot(s.transform.Translation, into.camera.forward);
        }
    }

    static void BlendTexts(DrawList earlier, float t, DrawList into)
    {
        var from = earlier.texts;
        int j = 0;
        for (int i = 0; i < into.textCount; i++)
        {
            ref var d = ref into.texts[i];
            if (d.id == 0) continue;
            while (j < earlier.textCount && from[j].id < d.id) j++;
            if (j < earlier.textCount && from[j].id == d.id && Vector3.Distance(from[j].position, d.position) <= MaxStepTravel)
                d.position = Vector3.Lerp(from[j].position, d.position, t);
        }
    }
}
