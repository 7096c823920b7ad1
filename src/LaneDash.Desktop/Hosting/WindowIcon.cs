using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Hosting;

/// <summary>Gives the open window the game's icon, which the executable carries inside itself.</summary>
static class WindowIcon
{
    public static void Set()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream("lanedash.png")!;
        var png = new byte[stream.Length];
        stream.ReadExactly(png);
        var image = LoadImageFromMemory(".png", png);
        SetWindowIcon(image);
        UnloadImage(image);
    }
}
