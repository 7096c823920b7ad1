using System.Text.Json;

namespace LaneDash.Engine;

/// <summary>
/// Where the window was and how big, kept in window.json beside the profile and apart from its stored keys,
/// so the next launch opens the window as the player left it.
/// </summary>
public sealed record WindowPlacement(int x, int y, int width, int height, bool fullscreen)
{
    public const string FileName = "window.json";
    const int MinimumSide = 64;
    const int MaxBytes = 64 * 1024;

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The placement saved in the data folder; null when there is none or it cannot be read, which is logged.</summary>
    public static WindowPlacement? Load(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            var p = JsonSerializer.Deserialize<WindowPlacement>(PlainFile.ReadAll(path, MaxBytes), Options);
            if (p is { width: >= MinimumSide, height: >= MinimumSide }) return p;
            Log.Line($"Window settings {path} hold no usable size; the window opens at its default size");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Line($"Window settings {path} are unreadable ({e.Message}); the window opens at its default size");
        }
        return null;
    }

    /// <summary>Writes the placement in one rename; a folder that refuses it is logged and the game goes on.</summary>
    public void Save(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try { PrefsFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(this, Options)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not save the window settings {path}: {e.Message}");
        }
    }

    /// <summary>Whether the window's size fits a screen of that size in pixels.</summary>
    public bool SizeFits(int screenWidth, int screenHeight) => width <= screenWidth && height <= screenHeight;

    /// <summary>Whether the whole window lies on a screen with that top-left corner and size in pixels.</summary>
    public bool PositionFits(int screenX, int screenY, int screenWidth, int screenHeight) =>
        x >= screenX && y >= screenY && x + width <= screenX + screenWidth && y + height <= screenY + screenHeight;
}
