
using LaneDash.Flow;

namespace LaneDash.Feel;

/// <summary>
/// A coloured sheet over the whole picture that presses nothing; a flash fades it from a peak to nothing. However
/// the game asks, no more than <see cref="MostPerSecond"/> flashes start in any second, the most that
/// photosensitive players can take; with reduced motion none does.
/// </summary>
public sealed class ScreenFlash : Behaviour
{
    public const int MostPerSecond = 3;

    UiImage sheet = null!;
    Color color;
    float peak, seconds, age;
    // when the last flashes started, oldest first, in real time: a paused or slowed game must not bunch them
    readonly double[] started = Enumerable.Repeat(double.NegativeInfinity, MostPerSecond).ToArray();

    /// <summary>Flashes started since the scene was built.</summary>
    public int flashes { get; private set; }

    public static ScreenFlash Build(GameObject canvas)
    {
        var o = new GameObject("Screen Flash", canvas) { layer = GameObject.UiLayer };
        o.AddComponent<UiRect>().Fill();
        var flash = o.AddComponent<ScreenFlash>();
        flash.sheet = o.AddComponent<UiImage>();
        flash.sheet.raycastTarget = false;
        flash.sheet.enabled = false;
        return flash;
    }

    public bool showing => sheet.enabled;
    public byte alpha => sheet.color.a;

    /// <summary>Covers the picture with that share of the colour, fading to nothing over the time.</summary>
    public void Flash(Color color, float peak, float seconds)
    {
        if (PlayerSettings.reducedMotion || Clock.realTime - started[0] < 1.0) return;
        Array.Copy(started, 1, started, 0, MostPerSecond - 1);
        started[^1] = Clock.realTime;
        flashes++;
        this.color = color;
        this.peak = peak;
        this.seconds = seconds;
        age = 0f;
        Show();
    }

    protected override void FrameStep()
    {
        if (!sheet.enabled) return;
        age += Clock.deltaTime;
        Show();
    }

    void Show()
    {
        float share = age >= seconds ? 0f : peak * (1f - age / seconds);
        sheet.enabled = share > 0f;
        sheet.color = color.WithAlpha((byte)(share * 255f));
    }
}
