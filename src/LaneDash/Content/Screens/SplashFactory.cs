using System.Numerics;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>
/// The launch picture over the main menu: the title art in the upper half, clear of the big banner at the
/// left, and the loading bar at the bottom. It takes every press while it shows.
/// </summary>
public static class SplashFactory
{
    public static SplashScript Build(GameObject menuRoot)
    {
        var holder = Group(menuRoot, "Splash");
        var splash = holder.AddComponent<SplashScript>();

        var picture = Group(holder, "SplashBG");
        picture.AddComponent<UiImage>().color = ScreenPalette.Ink;
        TitleArt(picture);

        var bar = Node("Loading Bar", picture);
        bar.AddComponent<UiRect>().Place(0f, -760f, 820f, 56f);
        var slider = bar.AddComponent<UiSlider>();
        slider.fillColor = ScreenPalette.Gold;
        slider.backgroundColor = ScreenPalette.Panel;
        Label(picture, "Loading", "Loading...", new Vector2(0f, -680f), 820f, 52f, ScreenPalette.Note);

        picture.SetActive(false);
        splash.SplashBG = picture;
        splash.slider = slider;
        return splash;
    }

    static void TitleArt(GameObject picture)
    {
        Badge(picture, "Sun", new Vector2(0f, 560f), new Vector2(620f, 620f), ScreenPalette.Quiet.fill, 310f);
        Label(picture, "Title", "LaneDash", new Vector2(0f, 600f), 1000f, 210f, ScreenPalette.Title);
        Label(picture, "Tagline", "Three lanes. One runner. No brakes.", new Vector2(0f, 430f), 1000f, 50f, ScreenPalette.Gold);
        Icon(picture, "unicorn", new Vector2(250f, 170f), 260f, ScreenPalette.Unicorn);
        Icon(picture, "coin", new Vector2(40f, 90f), 110f, ScreenPalette.Gold);
        Icon(picture, "coin", new Vector2(430f, -40f), 90f, ScreenPalette.Gold);
        Icon(picture, "magnet", new Vector2(80f, -150f), 120f, ScreenPalette.Magnet);
        Icon(picture, "jetpack", new Vector2(380f, -260f), 130f, ScreenPalette.Flight);
    }
}
