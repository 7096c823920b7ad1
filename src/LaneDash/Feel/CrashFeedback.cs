using System.Numerics;
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Feel;

/// <summary>
/// The weight of a crash: the moment a run ends the picture jolts and settles, a flash fades off the screen and
/// a thud sounds; a bump off a train's side gives a smaller sideways jolt. Stepped with the game, so the same run
/// shakes the same way.
/// </summary>
public sealed class CrashFeedback : Behaviour
{
    public const float ShakeSeconds = 0.45f, BumpSeconds = 0.25f;
    const float ShakeReach = 0.45f, BumpReach = 0.18f, FlashPeak = 0.75f, FlashSeconds = 0.3f;

    public Camera? view;
    public ScreenFlash? flash;
    public AudioClip? thud;

    float sinceCrash = float.PositiveInfinity, sinceBump = float.PositiveInfinity;
    bool wasPlaying;

    protected override void FrameStep()
    {
        bool crashed = wasPlaying && Game.gameState == Game.GameState.GameOver;
        wasPlaying = Game.gameState == Game.GameState.Playing;
        if (crashed)
        {
            sinceCrash = 0f;
            flash?.Flash(Color.White, FlashPeak, FlashSeconds);
            if (thud != null) SoundManager.Instance?.Play_OneShot(thud);
        }
        else sinceCrash += Clock.deltaTime;
        sinceBump += Clock.deltaTime;
        if (view != null) view.viewOffset = PlayerSettings.reducedMotion ? Vector3.Zero : Shake(sinceCrash) + Jolt(sinceBump);
    }

    public void Bump() => sinceBump = 0f;

    /// <summary>A short knock from the side that dies away quickly.</summary>
    static Vector3 Jolt(float seconds)
    {
        if (seconds >= BumpSeconds) return Vector3.Zero;
        float fade = 1f - seconds / BumpSeconds;
        return new Vector3(MathF.Sin(seconds * 83f), 0.3f * MathF.Sin(seconds * 61f + 0.7f), 0f) * (BumpReach * fade * fade);
    }

    /// <summary>A hard first jolt that dies away, mostly up and down as from a blow ahead.</summary>
    static Vector3 Shake(float seconds)
    {
        if (seconds >= ShakeSeconds) return Vector3.Zero;
        float fade = 1f - seconds / ShakeSeconds;
        return new Vector3(0.6f * MathF.Sin(seconds * 71f + 0.5f), MathF.Sin(seconds * 97f + 1.1f), 0f) * (ShakeReach * fade * fade);
    }
}
