/*
 * Plays the recipes of GalleryShots through a ShotPlayer under --headless, so a recipe that no
 * longer reaches its moment is found without taking a picture. Play returns null on success. The
 * other tests cover a folder left from an earlier gallery and the names of the picture files.
 */
using LaneDash.Content.Gallery;

namespace LaneDash.Tests.Gallery;

public class GalleryShotTests
{
    public static TheoryData<string> Shots => new(GalleryShots.All.Select(s => s.name));

    [Theory]
    [MemberData(nameof(Shots))]
    public void Each_recipe_reaches_the_moment_its_picture_shows_without_a_window(string name)
    {
        using var dir = new TempDirectory();
        var shot = GalleryShots.All.Single(s => s.name == name);
        Assert.True(LaunchOptions.TryParse(["--headless"], out var launch, out var error), error);
        using var player = new ShotPlayer(shot, launch, dir.File(name));
        Assert.Null(player.Play());
    }

    [Fact]
    public void A_shot_starts_from_its_own_profile_even_over_a_folder_a_former_gallery_left()
    {
        using var dir = new TempDirectory();
        var splash = GalleryShots.All[0];
        string folder = dir.File(splash.name);
        Directory.CreateDirectory(folder);
        // The inner block closes the store before the player opens the same folder; Flush puts the
        // entry on disk first.
        using (var left = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName)))
        {
            left.SetInt(LaneDash.Flow.StoredKeys.Index, 1); // a splash already seen
            left.Flush();
        }
        Assert.True(LaunchOptions.TryParse(["--headless"], out var launch, out var error), error);
        using var player = new ShotPlayer(splash, launch, folder);
        Assert.Null(player.Play());
    }

    [Fact]
    public void Every_picture_has_a_file_of_its_own()
    {
        var files = GalleryShots.All.Select((s, i) => s.FileName(i)).ToList();
        Assert.Equal(files.Count, files.Distinct().Count());
        // FileName takes the position from zero and numbers from one in two digits, so position 0
        // gives 01.
        Assert.Equal("01-splash.png", files[0]);
    }
}
