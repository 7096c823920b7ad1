using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Services;

namespace LaneDash.Tests.Sound;

/// <summary>The game's sound objects in a hand-stepped world, past their first frame, with everything played recorded.</summary>
sealed class SoundStage : IDisposable
{
    public readonly RecordingAudioBackend audio = new();
    public readonly TestWorld test;

    public SoundStage(string soundSetting = "True", Action? alsoBuild = null)
    {
        test = new TestWorld(() =>
        {
            PrefStore.SetString(StoredKeys.IsSoundOn, soundSetting);
            SoundScene.Build();
            alsoBuild?.Invoke();
        }, install: () => Audio.backend = audio);
        test.Frames(1);
        audio.Clear();
    }

    public SoundManager player => SoundManager.Instance!;
    public SoundFxManager effects => SoundFxManager.instance!;

    /// <summary>What the named source was told to do, oldest first, as "Kind clip".</summary>
    public string[] EventsOf(string source) =>
        audio.Recent().Where(e => e.source == source).Select(e => $"{e.kind} {e.clip}".TrimEnd()).ToArray();

    public void Dispose() => test.Dispose();
}
