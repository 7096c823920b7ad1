/*
 * Plays a pretend video by filling a bar over VideoSeconds. Open starts from zero, Tick advances
 * it, and the end is reached in Tick, which hides the card and calls the finished action. The
 * player's close control calls the owner's close action instead, so finished runs only for a video
 * watched through.
 */
using System.Numerics;
using static LaneDash.Engine.OverlayWidgets;

namespace LaneDash.Engine;

/// <summary>A full-window video of the game's own promotion with a progress bar; it can be closed at any time.</summary>
public sealed class RewardedVideoCard
{
    public const float VideoSeconds = 5f;

    readonly GameObject layer;
    readonly UiImage progress;
    readonly UiText secondsLeft;
    readonly Action finished;
    float watched;

    public bool isOpen => layer.activeSelf;

    /// <param name="close">the player's close control</param>
    /// <param name="finished">the video has played to the end</param>
    /// <param name="promo">what the video shows</param>
    public RewardedVideoCard(PlatformOverlay overlay, Action close, Action finished, Promo promo)
    {
        this.finished = finished;
        layer = overlay.Layer("RewardedVideo");
        Backdrop(layer, Color.Hex(0x081018));
        var screen = Panel(layer, "Video", new Vector2(0f, 120f), new Vector2(980f, 1240f), PanelColor, 56f).gameObject;
        Icon(screen, promo.icon, new Vector2(0f, 260f), 420f, Gold);
        Label(screen, "Title", promo.title, new Vector2(0f, -60f), 900f, 110f, Color.White);
        Label(screen, "Line", promo.line, new Vector2(0f, -180f), 900f, 44f, Note);
        Label(screen, "Line2", promo.line2, new Vector2(0f, -250f), 900f, 44f, Note);
        Label(layer, "Reward", "Watch to the end for your reward", new Vector2(0f, -640f), 1000f, 48f, Color.White);
        Panel(layer, "ProgressTrack", new Vector2(0f, -740f), new Vector2(900f, 40f), Color.Hex(0x2C3E63), 20f);
        // Lies exactly over the track; its fill amount uncovers the gold from the left as the
        // video plays.
        progress = Panel(layer, "Progress", new Vector2(0f, -740f), new Vector2(900f, 40f), Gold, 20f);
        secondsLeft = Label(layer, "SecondsLeft", "", new Vector2(0f, -820f), 400f, 44f, Note);
        CloseButton(layer, close);
        Label(layer, "CloseNote", "Closing now gives no reward", new Vector2(20f, 850f), 600f, 32f, Note, TextAlign.Right);
    }

    public void Open()
    {
        watched = 0f;
        // Refreshed before the layer appears, so the bar and seconds of the previous video don't
        // flash up.
        Show();
        layer.SetActive(true);
    }

    public void Close() => layer.SetActive(false);

    public void Tick(float seconds)
    {
        if (!isOpen) return;
        watched += seconds;
        if (watched >= VideoSeconds)
        {
            // Closed before the callback, so whatever finished sets off already finds isOpen
            // false.
            Close();
            finished();
            return;
        }
        Show();
    }

    void Show()
    {
        // Only called while watched is below VideoSeconds, so the bar stays short of full: after 2
        // of 5 seconds it stands at 0.4 and the label says 3. Rounding up keeps the label from
        // showing 0 while the video still runs.
        progress.fillAmount = watched / VideoSeconds;
        secondsLeft.SetNumber((int)MathF.Ceiling(VideoSeconds - watched));
    }
}
