using LaneDash.Flow;

namespace LaneDash.Screens;

/// <summary>The HUD's unicorn-run icon with the stock left, and the one-time double-tap hint.</summary>
public sealed partial class HudController
{
    public const float HintSeconds = 3f, IconSeconds = 4f;

    public GameObject? doubleTapGamePlayIcon;
    public GameObject? unicornIcon;
    /// <summary>The power's picture on the unicorn card; the card's own image is its dark backing.</summary>
    public UiImage? unicornIconPicture;
    public UiText? iconText;
    /// <summary>Picture of the unicorn icon and of the power icon for each character.</summary>
    public List<Picture> boosterIcons = new(), powerIconSprite = new();
    public UiImage? powerIcon;

    static GameStats? Stats => GameManager.Instance?.gameStats;

    void ShowIconsOnce()
    {
        var stats = Stats;
        if (stats != null && stats.FirstTimeDoubleTapIconShow == 0)
        {
            doubleTapGamePlayIcon?.SetActive(true);
            CallLater(nameof(DisableDoubleTapIcon), HintSeconds);
            stats.FirstTimeDoubleTapIconShow = 1;
        }
        ShowUnicornStock();
    }

    void ShowUnicornStock()
    {
        iconText?.SetCount(Stats?.UnicornPurchase ?? 0);
        unicornIcon?.SetActive(true);
        CancelCalls(nameof(HideDoubleTapIcon));
        CallLater(nameof(HideDoubleTapIcon), IconSeconds);
    }

    void PickCharacterPictures()
    {
        int selected = Stats?.PlayerSelect ?? 0;
        if (unicornIconPicture != null && selected >= 0 && selected < boosterIcons.Count) unicornIconPicture.picture = boosterIcons[selected];
        if (powerIcon != null && selected >= 0 && selected < powerIconSprite.Count) powerIcon.picture = powerIconSprite[selected];
    }

    /// <summary>The stock on the card follows every power spent or bought while the HUD is up.</summary>
    void FollowUnicornStock() => iconText?.SetCount(Stats?.UnicornPurchase ?? 0);

    public void DisableDoubleTapIcon() => doubleTapGamePlayIcon?.SetActive(false);

    public void HideDoubleTapIcon() => unicornIcon?.SetActive(false);

    /// <summary>Brings the unicorn icon back for a few seconds; not while the run is paused.</summary>
    public void DoubleTapBuyerPopUpActive()
    {
        if (GameManager.Instance?.currentState == GameManager.GameState.PAUSEMENU) return;
        ShowUnicornStock();
    }
}
