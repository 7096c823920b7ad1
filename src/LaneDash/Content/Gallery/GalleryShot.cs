namespace LaneDash.Content.Gallery;

/// <summary>
/// One picture of the gallery: the stored profile the launch starts from, whether ads are on,
/// the steps that lead to the moment, and the moment itself, which must hold when the picture is taken.
/// </summary>
public sealed record GalleryShot(string name, Action<PreferenceStore> profile, bool ads, GalleryStep[] steps, GameMoment shows)
{
    public string FileName(int index) => $"{index + 1:00}-{name}.png";
}
