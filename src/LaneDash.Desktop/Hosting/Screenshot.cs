using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>Writes what has been drawn into the back buffer as a PNG; call after drawing and before presenting.</summary>
static class Screenshot
{
    /// <param name="grey">saved as its luminance, as someone who sees no colour sees it</param>
    public static bool Save(string path, bool grey = false)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder != null) Directory.CreateDirectory(folder);
        var image = LoadImageFromScreen();
        if (grey) GreyPicture.Turn(ref image);
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        if (!ok) Log.Notice($"Could not write screenshot {full}");
        return ok;
    }
}
