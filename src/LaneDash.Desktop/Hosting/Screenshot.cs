using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>Writes what has been drawn into the back buffer as a PNG; call after drawing and before presenting.</summary>
static class Screenshot
{
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder != null) Directory.CreateDirectory(folder);
        var image = LoadImageFromScreen();
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        if (!ok) Log.Notice($"Could not write screenshot {full}");
        return ok;
    }
}
