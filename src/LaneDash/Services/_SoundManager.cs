/*
 * Music goes through one source, the runner's effects through a second and the tick through a
 * third. Created reads the stored sound setting, mutes the sources to match and starts the menu
 * music; Play_Gameplay_Sound later swaps the clip on the same music source.
 */
using LaneDash.Flow;

namespace LaneDash.Services;

/// <summary>The secondary per-scene player with one named operation per sound.</summary>
public sealed class _SoundManager : Behaviour
{
    public static _SoundManager? Instance;

    public AudioSource? BG_Source, _audioSource, TickSource;
    public AudioClip? MenuSounds, _gameplaySounds, _buttonClickSound, _jumpSound, _SlideSound, _deathSound,
        _flying, _hitCar, _objectPickUp, _coinsPickIp, _FallScreaming, _WaterFall, tickSound;

    // a player who switched sound off hears nothing from this player either
    bool settingMuted;

    protected override void Created()
    {
        Instance = this;
        // Only the exact text "False" mutes; a missing key reads as "True". The value is read
        // once, so a change made later does not reach this instance's settingMuted.
        settingMuted = PrefStore.GetString(StoredKeys.IsSoundOn, "True") == "False";
        BG_Source?.mute = settingMuted;
        _audioSource?.mute = settingMuted;
        TickSource?.mute = settingMuted;
        MenuSound();
    }

    public void MenuSound() => BG_Source.PlayFromStart(MenuSounds);
    public void Play_Gameplay_Sound() => BG_Source.PlayFromStart(_gameplaySounds);
    public void Play_ButtonClick_Sound() => _audioSource?.PlayOneShot(_buttonClickSound);

    public void Play_LevelComplete_Sound()
    {
        _audioSource?.Stop();
        _audioSource.PlayFromStart(_jumpSound);
    }

    /// <summary>
    /// PlayFromStart replaces the source's clip and accepts a null source, hence no "?." here;
    /// PlayOneShot leaves the assigned clip alone.
    /// </summary>
    public void JumpSound() => _audioSource.PlayFromStart(_jumpSound);
    public void SlideSound() => _audioSource.PlayFromStart(_SlideSound);
    public void DeathSound() => _audioSource?.PlayOneShot(_deathSound);
    public void FlyingSound() => _audioSource?.PlayOneShot(_flying);
    public void HitCarSound() => _audioSource?.PlayOneShot(_hitCar);
    public void ObjectPickUp() => _audioSource?.PlayOneShot(_objectPickUp);
    public void CoinPickUp() => _audioSource?.PlayOneShot(_coinsPickIp);
    public void FallingSound() => _audioSource?.PlayOneShot(_FallScreaming);

    public void WaterFall()
    {
        _audioSource?.PlayOneShot(_FallScreaming);
        _audioSource?.PlayOneShot(_WaterFall);
    }

    public void TickSound() => TickSource?.PlayOneShot(tickSound);

    /// <summary>Resuming restores the sound setting rather than unmuting outright.</summary>
    public void Pause_Resume_GameplaySounds(bool isPaused)
    {
        // With sound off, resuming gives false || true, so the source stays muted. TickSource is
        // left out, so pausing does not silence ticks.
        _audioSource?.mute = isPaused || settingMuted;
        BG_Source?.mute = isPaused || settingMuted;
    }
}
