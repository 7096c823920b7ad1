using LaneDash.Content.Gallery;
using LaneDash.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Takes the gallery in a window: each shot launches the game over a data folder of its own, plays its steps
/// without drawing, then draws the frame they end on and saves it as a PNG. The data folders live in a
/// temporary folder, removed afterwards, unless the command line gives one.
/// </summary>
static class GalleryHost
{
    /// <param name="shots">the gallery's shots to take, each numbered in its picture's name as in the whole gallery</param>
    public static int Run(LaunchOptions options, string pictures, IReadOnlyList<GalleryShot> shots)
    {
        bool temporary = options.dataDir == null;
        string data = temporary ? Directory.CreateTempSubdirectory("lanedash-gallery-").FullName : DataDirectory.Resolve(options.dataDir);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint);
        InitWindow(options.width, options.height, WindowHost.Title);
        SetExitKey(KeyboardKey.Null);
        var failed = new List<string>();
        try
        {
            using var renderer = new FrameRenderer();
            for (int i = 0; i < shots.Count && !WindowShouldClose(); i++)
            {
                string file = shots[i].FileName(Number(shots[i]));
                string? problem = Take(shots[i], options, Path.Combine(data, shots[i].name), Path.Combine(pictures, file), renderer);
                if (problem != null) failed.Add(problem);
            }
        }
        finally
        {
            CloseWindow();
            if (temporary) RemoveQuietly(data);
        }
        foreach (var problem in failed) Console.Error.WriteLine($"gallery: {problem}");
        Console.WriteLine($"gallery: {shots.Count - failed.Count} of {shots.Count} pictures in {Path.GetFullPath(pictures)}");
        return failed.Count == 0 ? 0 : 1;
    }

    static int Number(GalleryShot shot)
    {
        for (int i = 0; i < GalleryShots.All.Count; i++)
            if (GalleryShots.All[i] == shot) return i;
        return -1;
    }

    /// <summary>Plays one shot and saves its picture; returns what went wrong, or null.</summary>
    static string? Take(GalleryShot shot, LaunchOptions options, string data, string file, FrameRenderer renderer)
    {
        Size(shot.window ?? (options.width, options.height));
        using var player = new ShotPlayer(shot, options, data);
        WindowHost.Resize();
        // a shot that missed its moment leaves no picture, rather than one that shows something else under its name
        string? problem = player.Play();
        BeginDrawing();
        renderer.Draw(player.session.BuildDrawList());
        bool saved = problem == null && Screenshot.Save(file, shot.grey);
        EndDrawing();
        return problem ?? (saved ? null : $"{shot.name}: could not write {file}");
    }

    /// <summary>Gives the window that size and waits a few presented frames for the display to take it.</summary>
    static void Size((int width, int height) size)
    {
        if (GetRenderWidth() == size.width && GetRenderHeight() == size.height) return;
        SetWindowSize(size.width, size.height);
        for (int i = 0; i < 30 && (GetRenderWidth() != size.width || GetRenderHeight() != size.height); i++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            EndDrawing();
        }
    }

    static void RemoveQuietly(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"gallery: could not remove the temporary data folder {folder}: {e.Message}");
        }
    }
}
