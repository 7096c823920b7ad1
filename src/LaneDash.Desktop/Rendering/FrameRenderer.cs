using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Draws one frame of a draw list into the back buffer: a backdrop round the letterboxed viewport,
/// the camera's background inside it, then scene and canvas in the order the list asks for. A picture bigger
/// than the scene's pixel budget gets its shapes drawn offscreen and stretched; texts and canvas stay sharp.
/// </summary>
sealed class FrameRenderer : IDisposable
{
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly Backdrop backdrop;
    readonly OffscreenBuffer offscreen = new();
    readonly Font font, tightFont;

    public FrameRenderer()
    {
        Batch.Load();
        font = SmoothFont.Load(out tightFont);
        FontMetricsCheck.Run(font);
        scene = new SceneRenderer(font);
        ui = new UiRenderer(font, tightFont);
        backdrop = new Backdrop(font);
    }

    public void Draw(DrawList list)
    {
        var viewportF = LaneDash.Engine.Screen.viewport;
        var viewport = PixelRect.Of(viewportF);
        // what an opaque canvas image hides is never drawn: under a splash the scene costs nothing
        int cover = CanvasCover.Find(list, viewportF);
        bool sceneShows = list.hasCamera && cover < 0;
        // canvas items drawn under the scene, which shows over them
        int under = cover < 0 ? list.uiUnderSceneCount : 0;
        var background = list.hasCamera ? list.camera.background.ToRaylib() : Raylib_cs.Color.Black;
        var (sceneW, sceneH) = SceneResolution.For(viewport.w, viewport.h);
        // a canvas under the scene shows through its background, which an opaque buffer would hide
        bool stretched = sceneShows && under == 0 && (sceneW, sceneH) != (viewport.w, viewport.h);
        if (stretched)
        {
            offscreen.Resize(sceneW, sceneH);
            offscreen.PointSampled(SceneResolution.WholeFactor(viewport.w, viewport.h, sceneW, sceneH));
            offscreen.Begin();
            FullClear.Fill(background);
            scene.DrawShapes(list, viewportF, new PixelRect(0, 0, sceneW, sceneH), sceneH);
            OffscreenBuffer.End();
        }
        // the backdrop covers all the picture leaves, so nothing else clears the window
        backdrop.Draw(viewport, GetRenderWidth(), GetRenderHeight());
        Batch.Flush();
        BeginScissorMode(viewport.x, viewport.y, viewport.w, viewport.h);
        if (stretched) offscreen.Copy(new PixelRect(0, 0, sceneW, sceneH), viewport);
        // clearing honours the scissor, so this fills the viewport and resets its depth; an opaque cover is laid
        // the same way, the cheapest fill there is, and the canvas goes on from the item after it
        else FullClear.Fill(cover < 0 ? background : list.ui[cover].color.ToRaylib());
        if (under > 0)
        {
            DrawUi(list, viewport, 0, under);
            scene.Draw(list, viewportF);
        }
        else if (sceneShows)
        {
            if (!stretched) scene.DrawShapes(list, viewportF, viewport, GetRenderHeight());
            scene.DrawTexts(list, viewportF);
        }
        DrawUi(list, viewport, Math.Max(cover + 1, under), list.uiCount);
        Batch.Flush();
        EndScissorMode();
    }

    void DrawUi(DrawList list, in PixelRect viewport, int from, int to)
    {
        // icons are built from triangles of either winding
        Rlgl.DisableBackfaceCulling();
        ui.Draw(list, viewport, from, to);
        Batch.Flush();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        scene.Dispose();
        ui.Dispose();
        offscreen.Dispose();
        backdrop.Dispose();
        SmoothFont.Unload(font, tightFont);
        Batch.Unload();
    }
}
