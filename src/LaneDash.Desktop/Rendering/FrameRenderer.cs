using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// Draws one frame of a draw list into the back buffer: a backdrop round the letterboxed viewport,
/// the camera's background inside it, then scene and canvas in the order the list asks for.
/// </summary>
sealed class FrameRenderer : IDisposable
{
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly Backdrop backdrop;
    readonly Font font;

    public FrameRenderer()
    {
        font = SmoothFont.Load();
        FontMetricsCheck.Run(font);
        scene = new SceneRenderer(font);
        ui = new UiRenderer(font);
        backdrop = new Backdrop(font);
    }

    public void Draw(DrawList list)
    {
        var viewportF = LaneDash.Engine.Screen.viewport;
        var viewport = PixelRect.Of(viewportF);
        ClearBackground(Raylib_cs.Color.Black);
        backdrop.Draw(viewport, GetRenderWidth(), GetRenderHeight());
        BeginScissorMode(viewport.x, viewport.y, viewport.w, viewport.h);
        // clearing honours the scissor, so this fills the viewport and resets its depth
        ClearBackground(list.hasCamera ? list.camera.background.ToRaylib() : Raylib_cs.Color.Black);
        if (list.uiUnderScene)
        {
            DrawUi(list, viewport);
            scene.Draw(list, viewportF);
        }
        else
        {
            scene.Draw(list, viewportF);
            DrawUi(list, viewport);
        }
        EndScissorMode();
    }

    void DrawUi(DrawList list, in PixelRect viewport)
    {
        // icons are built from triangles of either winding
        Rlgl.DisableBackfaceCulling();
        ui.Draw(list, viewport);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        scene.Dispose();
        SmoothFont.Unload(font);
    }
}
