namespace LaneDash.Content.Gallery;

/// <summary>
/// One picture of the gallery: the stored profile the launch starts from, whether ads are on,
/// the steps that lead to the moment, and the moment itself, which must hold when the picture is taken.
/// A shot may ask for a window of its own size (a landscape screen); the others take the gallery's window. A grey
/// shot's picture is saved as its luminance, as someone who sees no colour sees it.
/// </summary>
public sealed record GalleryShot(string name, Action<PreferenceStore> profile, bool ads, GalleryStep[] steps, GameMoment shows,
    (int width, int height)? window = null, bool grey = false)
{
    public string FileName(int index) => $"{index + 1:00}-{name}.png";
}
