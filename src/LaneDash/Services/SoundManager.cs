using LaneDash.Flow;

namespace LaneDash.Services;

/// <summary>The persistent sound player: music, one-shot effects and the footsteps loop.</summary>
public sealed class SoundManager : Behaviour
{
    public const string Tag = "SoundManager";

    static SoundManager? instance;

    public AudioSource? BGM, oneshot, otherLoop;
    public AudioClip? bgm, _buttonClickSound, _jumpSound, _Slide, _highScoreSound, horseFootSound;

    public static SoundManager? Instance => SceneLookup.Refresh(ref instance);

    protected override void FirstFrame()
    {
        if (GameObject.CountWithTag(Tag) < 2) GameObject.DontDestroyOnLoad(gameObject);
        else GameObject.Destroy(gameObject);
    }

    public void Play_BGM(AudioClip? clip) => BGM.PlayFromStart(clip);

    public void Play_OtherLoop(AudioClip? clip) => otherLoop.PlayFromStart(clip);

    /// <summary>Cuts off the one-shot before, so effects never pile up.</summary>
    public void Play_OneShot(AudioClip? clip)
    {
        if (oneshot == null || clip == null) return;
        oneshot.Stop();
        oneshot.PlayFromStart(clip);
    }

    /// <summary>Brings the music back up after the jetpack pickup dipped it.</summary>
    public void BgSoundVolumeHigh() => BGM?.volume = 1f;

    public void MuteAll(bool muted)
    {
        BGM?.mute = muted;
        oneshot?.mute = muted;
        otherLoop?.mute = muted;
    }

    /// <summary>The sound button: switches the player's sources and remembers the choice.</summary>
    public void SetSoundOn(bool soundOn, GameStats stats)
    {
        MuteAll(!soundOn);
        // the effects follow the button too, so the next run is as quiet as the menu
        SoundFxManager.ApplySoundSetting(soundOn);
        stats.IsSoundOn = soundOn ? "True" : "False";
    }
}
