using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>The 3D part of a frame: shapes through the lit shader inside the letterboxed viewport, then texts facing the camera.</summary>
sealed class SceneRenderer : IDisposable
{
    // GL's names for which faces are culled
    const int CullFront = 0, CullBack = 1;

    readonly LitShader shader = new();
    readonly TextCache texts;
    // draw order, nearest first, so hidden surfaces fail the depth test before they are shaded
    float[] depths = new float[1024];
    int[] order = new int[1024];

    public SceneRenderer(Font font) => texts = new TextCache(font);

    /// <summary>Shapes and texts straight into the window's picture.</summary>
    public void Draw(DrawList list, in RectF viewport)
    {
        DrawShapes(list, viewport, PixelRect.Of(viewport), GetRenderHeight());
        DrawTexts(list, viewport);
    }

    /// <summary>
    /// The shapes as the picture's camera sees them, into a rectangle of a surface this many rows tall: the window's
    /// picture itself, or all of an offscreen buffer of another size.
    /// </summary>
    public void DrawShapes(DrawList list, in RectF picture, in PixelRect into, int surfaceHeight)
    {
        if (!list.hasCamera) return;
        var cam = new CameraMatrices(list.camera, picture.w / picture.h);
        Begin(cam, into, surfaceHeight);
        shader.Begin(list);
        SortNearestFirst(list);
        float pixelsPerUnit = cam.PixelsPerUnit(1f, new RectF(into.x, into.y, into.w, into.h));
        // opaque shapes replace what is behind them: blending would only make a software renderer read every pixel
        // back to get the same colour
        Rlgl.DisableColorBlend();
        DrawShapes(list, pixelsPerUnit, Pass.Solid);
        Batch.Flush();
        Rlgl.EnableColorBlend();
        // glowing shapes go on after the lit ones, as they always have
        DrawShapes(list, pixelsPerUnit, Pass.Glowing);
        // see-through shapes (shadows) darken what is already there, in any order, and hide nothing behind them;
        // the depth mask applies to what is flushed after it is set
        Batch.Flush();
        Rlgl.DisableDepthMask();
        DrawShapes(list, pixelsPerUnit, Pass.SeeThrough);
        Batch.Flush();
        Rlgl.EnableDepthMask();
        LitShader.End();
        End();
    }

    void SortNearestFirst(DrawList list)
    {
        int n = list.shapeCount;
        if (depths.Length < n)
        {
            depths = new float[list.shapes.Length];
            order = new int[list.shapes.Length];
        }
        for (int i = 0; i < n; i++)
        {
            depths[i] = list.shapes[i].depth;
            order[i] = i;
        }
        Array.Sort(depths, order, 0, n);
    }

    enum Pass { Solid, Glowing, SeeThrough }

    static Pass PassOf(in ShapeDraw s) =>
        s.pattern == TexturePattern.Glow ? Pass.Glowing : s.color.a < 255 ? Pass.SeeThrough : Pass.Solid;

    void DrawShapes(DrawList list, float pixelsPerUnit, Pass pass)
    {
        var shapes = list.shapes;
        var fog = new FogCut(list);
        var past = new PastTheFog(list);
        for (int k = 0; k < list.shapeCount; k++)
        {
            ref var s = ref shapes[order[k]];
            if (PassOf(s) != pass || past.Hides(s)) continue;
            // a shape straddling the eye is as big on screen as can be
            float pixels = s.radius * pixelsPerUnit / MathF.Max(s.depth, 1e-3f);
            ShapeDrawer.Draw(s, pixels, fog);
        }
    }

    static unsafe void Begin(in CameraMatrices cam, in PixelRect viewport, int surfaceHeight)
    {
        Batch.Flush();
        // GL counts rows from the bottom
        Rlgl.Viewport(viewport.x, surfaceHeight - (viewport.y + viewport.h), viewport.w, viewport.h);
        var projection = cam.projection;
        var view = cam.view;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        // the mirrored projection turns front faces clockwise on screen
        Rlgl.SetCullFace(CullFront);
    }

    static void End()
    {
        Batch.Flush();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    /// <summary>Texts placed in the world, drawn flat at the window's own resolution so they stay sharp.</summary>
    public void DrawTexts(DrawList list, in RectF viewport)
    {
        if (!list.hasCamera) return;
        var cam = new CameraMatrices(list.camera, viewport.w / viewport.h);
        var items = list.texts;
        for (int i = 0; i < list.textCount; i++)
        {
            ref var t = ref items[i];
            if (string.IsNullOrEmpty(t.text) || !cam.Project(t.position, viewport, out var at, out float depth)) continue;
            float pixels = t.size * cam.PixelsPerUnit(depth, viewport);
            if (pixels < 1f) continue;
            var size = texts.Measure(i, t.text, pixels);
            texts.Draw(i, at - size * 0.5f, t.color.ToRaylib());
        }
    }

    public void Dispose() => shader.Dispose();
}
