namespace LaneDash.Engine;

/// <summary>
/// A backend whose sound is made by the game's own mixer; what is done with the samples (a device, a WAV file)
/// is the subclass's business.
/// </summary>
public abstract class MixedBackend : IAudioBackend
{
    protected readonly AudioMixer mixer = new();

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop) => mixer.Play(source, clip, volume, loop);
    public void PlayOnce(AudioSource source, AudioClip clip, float volume) => mixer.PlayOnce(source, clip, volume);
    public void Stop(AudioSource source) => mixer.Stop(source);
    public void SetVolume(AudioSource source, float volume) => mixer.SetVolume(source, volume);
    public void Pause(AudioSource source) => mixer.Pause(source);
    public void Resume(AudioSource source) => mixer.Resume(source);
}
