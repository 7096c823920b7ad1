using System.Numerics;
using LaneDash.Flow;
using LaneDash.Platform;
using LaneDash.Services;

namespace LaneDash.Content;

/// <summary>
/// The weight of a crash: the moment a run ends the picture jolts and settles, a flash fades off the screen and
/// a thud sounds. Stepped with the game, so the same run shakes the same way.
/// </summary>
public sealed class CrashFeedback : Behaviour
{
    public const float ShakeSeconds = 0.45f, FlashSeconds = 0.3f;
    const float ShakeReach = 0.45f, FlashPeak = 0.75f;

    public Camera? view;
    public UiImage? flash;
    public AudioClip? thud;

    float sinceCrash = float.PositiveInfinity;
    bool wasPlaying;

    protected internal override void FrameStep()
    {
        bool crashed = wasPlaying && Game.gameState == Game.GameState.GameOver;
        wasPlaying = Game.gameState == Game.GameState.Playing;
        if (crashed)
        {
            sinceCrash = 0f;
            var sound = SoundManager.Instance;
            if (thud != null) sound?.Play_OneShot(thud);
        }
        else sinceCrash += Clock.deltaTime;
        if (view != null) view.viewOffset = Shake(sinceCrash);
        if (flash != null)
        {
            float a = Flash(sinceCrash);
            flash.enabled = a > 0f;
            flash.color = flash.color.WithAlpha((byte)(a * 255f));
        }
    }

    /// <summary>A hard first jolt that dies away, mostly up and down as from a blow ahead.</summary>
    public static Vector3 Shake(float seconds)
    {
        if (seconds >= ShakeSeconds) return Vector3.Zero;
        float fade = 1f - seconds / ShakeSeconds;
        float reach = ShakeReach * fade * fade;
        return new Vector3(0.6f * MathF.Sin(seconds * 71f + 0.5f), MathF.Sin(seconds * 97f + 1.1f), 0f) * reach;
    }

    /// <summary>Share of the flash that covers the picture: full at the blow, gone soon after.</summary>
    public static float Flash(float seconds) =>
        seconds >= FlashSeconds ? 0f : FlashPeak * (1f - seconds / FlashSeconds);
}
