using System.Globalization;
using System.Numerics;
using LaneDash.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Presents frames that draw nothing of the game, in a window opened as the game's bench opens it, and prints the
// CPU time per presented frame summed over the process's threads:
//   clear    the whole window cleared
//   picture  the portrait picture cleared, the letterbox bars kept
//   path     what the game's own path must do before it draws a shape: the portrait picture's scene cleared at its
//            pixel budget and stretched into place when the game stretches this picture, else the picture cleared
//            with the letterbox bars kept
// Usage: floor [WIDTHxHEIGHT] [frames]
var size = args.Length > 0 ? args[0] : "540x960";
int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
var parts = size.Split('x');
int width = int.Parse(parts[0], CultureInfo.InvariantCulture), height = int.Parse(parts[1], CultureInfo.InvariantCulture);

// the software rasteriser's threads as the game sets them; LP_NUM_THREADS set by hand measures another count
SoftwareRasteriser.ShareFrames();
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(width, height, "LaneDash floor");
LaneDash.Engine.Screen.Resize(GetScreenWidth(), GetScreenHeight());
var v = LaneDash.Engine.Screen.viewport;
int vx = (int)MathF.Round(v.x), vy = (int)MathF.Round(v.y);
int vw = (int)MathF.Round(v.x + v.w) - vx, vh = (int)MathF.Round(v.y + v.h) - vy;
var (sceneW, sceneH) = LaneDash.Engine.SceneResolution.For(vw, vh);
bool stretched = (sceneW, sceneH) != (vw, vh);
var target = LoadRenderTexture(sceneW, sceneH);
SetTextureFilter(target.Texture, LaneDash.Engine.SceneResolution.WholeFactor(vw, vh, sceneW, sceneH) ? TextureFilter.Point : TextureFilter.Bilinear);
var sky = new Color(120, 190, 235, 255);

double clear = Measure(() => FullClear.Fill(sky));
double picture = Measure(ClearPicture);
double path = !stretched ? picture : Measure(() =>
{
    BeginTextureMode(target);
    FullClear.Fill(sky);
    EndTextureMode();
    BeginScissorMode(vx, vy, vw, vh);
    Rlgl.DisableColorBlend();
    DrawTexturePro(target.Texture, new Rectangle(0, 0, sceneW, -sceneH), new Rectangle(vx, vy, vw, vh),
        Vector2.Zero, 0f, Color.White);
    Rlgl.DrawRenderBatchActive();
    Rlgl.EnableColorBlend();
    EndScissorMode();
});
UnloadRenderTexture(target);
CloseWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"window={width}x{height} picture={vw}x{vh} scene={sceneW}x{sceneH} floor_clear_cpu_ms_per_frame={clear:F2} floor_picture_cpu_ms_per_frame={picture:F2} floor_path_cpu_ms_per_frame={path:F2}"));

double Measure(Action draw)
{
    // the first frames pay for the driver's own start-up
    for (int i = 0; i < 60; i++) Frame(draw);
    var from = Environment.CpuUsage.TotalTime;
    for (int i = 0; i < frames; i++) Frame(draw);
    return (Environment.CpuUsage.TotalTime - from).TotalMilliseconds / frames;
}

void ClearPicture()
{
    BeginScissorMode(vx, vy, vw, vh);
    FullClear.Fill(sky);
    EndScissorMode();
}

static void Frame(Action draw)
{
    BeginDrawing();
    draw();
    EndDrawing();
}
