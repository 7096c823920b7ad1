using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>The shared main canvas and main camera, which each screen sets up as it needs when it comes up.</summary>
static class DrawingSettings
{
    public static void SetCanvasMode(CanvasMode mode)
    {
        var canvas = GamePlayManager.Instance?.mainCanvas?.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = mode;
    }

    public static void SetFarClipPlane(float distance)
    {
        var camera = MainCamera();
        if (camera != null) camera.farClipPlane = distance;
    }

    public static void SetCullingMask(int mask)
    {
        var camera = MainCamera();
        if (camera != null) camera.cullingMask = mask;
    }

    static Camera? MainCamera() => GamePlayManager.Instance?.mainCamera?.GetComponent<Camera>();
}
