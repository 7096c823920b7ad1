/*
 * Plays the shipped scene through MixedRun, reads back the WAV file it wrote and checks what can
 * be heard in it. The cue test notes the step and clip of coins, pick-ups, jumps and the crash as
 * they happen, then looks for those clips in the finished mix and compares their level with the
 * music and footsteps. The pause test mutes the music and expects exact silence once the pause has
 * settled. Samples closes the file, so both tests finish stepping before they call it.
 */
using LaneDash.Content;
using LaneDash.Flow;
using LaneDash.Proof;
using LaneDash.Runner;
using LaneDash.Screens;
using LaneDash.Services;
using Xunit.Abstractions;

namespace LaneDash.Tests.Sound;

public class MixCueTests(ITestOutputHelper output)
{
    /// <summary>
    /// Root mean square of n samples starting at at; n has to be above zero and at + n inside the
    /// mix.
    /// </summary>
    static double Rms(float[] mix, int at, int n)
    {
        double e = 0;
        for (int i = 0; i < n; i++) e += mix[at + i] * (double)mix[at + i];
        return Math.Sqrt(e / n);
    }

    [Fact]
    public void Each_cue_sounds_in_the_written_mix_within_one_step_of_its_event_and_stands_out_of_it()
    {
        using var r = new MixedRun();
        var runner = r.run.runner;
        var power = PlayerPowerManager.instance!;
        var events = new List<(string what, int step, AudioClip clip)>();
        int coins = GamePlayGUI.instance!.coinsCollected;
        bool magnet = false, doubled = false, flying = false, airborne = false, playing = true;
        // Until calls this after a step, when r.steps already counts that step. An event is added
        // only on a change from the values saved last time, so a jump lasting many steps is one
        // event, and two coins taken in one step are one as well.
        void Watch()
        {
            var gui = GamePlayGUI.instance!;
            if (gui.coinsCollected != coins) events.Add(("coin", r.steps, SoundFxManager.instance!.coinCollectSound!.clip!));
            coins = gui.coinsCollected;
            if ((power.isMagnetEnabled && !magnet) || (power.isDoubleCoinsEnabled && !doubled) || (power.isJetpackEnabled && !flying))
                events.Add(("pick-up", r.steps, SoundBank.PickUpSparkle));
            (magnet, doubled, flying) = (power.isMagnetEnabled, power.isDoubleCoinsEnabled, power.isJetpackEnabled);
            if (runner.hasJumpedFromGround && !airborne) events.Add(("jump", r.steps, SoundBank.JumpChirp));
            airborne = runner.hasJumpedFromGround;
            if (playing && Game.gameState == Game.GameState.GameOver) events.Add(("crash", r.steps, SoundBank.CrashThud));
            playing = Game.gameState == Game.GameState.Playing;
        }
        AutoPilot.Attach();
        bool Seen(string what) => events.Exists(e => e.what == what);
        Assert.True(r.Until(() => Seen("coin") && Seen("jump") && Seen("pick-up"), 60f, Watch), string.Join(", ", events.Select(e => e.what).Distinct()));
        // Without the autopilot the runner is left to crash, the one cue still missing.
        AutoPilot.Switch(false);
        Assert.True(r.Until(() => Seen("crash"), 40f, Watch));
        r.Seconds(1f);
        var mix = r.Samples();

        // the bed, music and footsteps, where no cue has begun for half a second
        var quiet = new bool[mix.Length];
        Array.Fill(quiet, true);
        // Step n begins at sample (n - 1) * Step, so a cue in step 1 clears the flags from sample
        // 0 for half a second.
        foreach (var e in events)
            for (int k = (int)((e.step - 1) * MixedRun.Step); k < Math.Min(mix.Length, (e.step - 1) * MixedRun.Step + AudioMixer.SampleRate / 2); k++) quiet[k] = false;
        double bed = Math.Sqrt(mix.Where((x, k) => quiet[k]).Average(x => (double)x * x));
        output.WriteLine($"bed {20 * Math.Log10(bed):0.0} dBFS rms");
        // a cue begun in a step sounds from that step's first sample
        foreach (var group in events.GroupBy(e => e.what).ToList())
        {
            var found = group.Select(e => (e, hit: Wav.Find(mix, e.clip.samples, (int)((e.step - 1) * MixedRun.Step), (int)MixedRun.Step))).ToList();
            // The square of the likeness is taken as the cue's share of the energy: 0.7 gives 0.49
            // against 0.51, about -0.2 dB, so the 0.7 limit below means roughly half.
            double least = found.Min(f => f.hit.likeness);
            // the cue's share of the mix where it sounds, against all the rest there
            output.WriteLine($"{group.Key}: {found.Count} cues, likeness least {least:0.00} mean {found.Average(f => f.hit.likeness):0.00}, "
                             + $"cue over the rest at least {10 * Math.Log10(least * least / (1 - least * least)):0.0} dB");
            // A clip shorter than 1024 samples is measured over its own length. Twice the bed, as
            // required below, is about 6 dB.
            double level = found.Average(f => Rms(mix, f.hit.at, Math.Min(1024, f.e.clip.samples.Length)));
            output.WriteLine($"{group.Key}: mix where it sounds {20 * Math.Log10(level):0.0} dBFS rms");
            // the music sits under every effect
            Assert.True(level > 2 * bed, $"the {group.Key} sounds at {20 * Math.Log10(level / bed):0.0} dB over the music");
            // no cue is lost under another: each stays most of what is heard where it sounds
            foreach (var (e, hit) in found)
                Assert.True(hit.likeness > 0.7, $"the {e.what} of step {e.step} is {hit.likeness:0.00} like its clip");
        }
    }

    // the jetpack's roar is a loop of its own that the pause has to stop as well as the footsteps
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_the_pause_nothing_but_the_music_sounds(bool flying)
    {
        using var r = new MixedRun(obstacles: false);
        if (flying) PlayerPowerManager.instance!.EnableJetPack();
        r.Seconds(1f);
        int before = r.steps;
        // With the music muted, a sample other than zero must come from another sound.
        SoundManager.Instance!.BGM!.mute = true;
        r.Seconds(0.5f);
        HudController.Instance!.PauseCallBack();
        r.Seconds(1f); // what was ringing as the pause came has died away
        int from = r.steps;
        r.Seconds(2f);
        int to = r.steps;
        var mix = r.Samples();
        // The half second before the pause has to hold sound, or the silence checked next would
        // prove nothing.
        Assert.Contains(mix.Skip((int)(before * MixedRun.Step)).Take((int)(0.5 * AudioMixer.SampleRate)), x => x != 0f);
        var paused = mix.Skip((int)(from * MixedRun.Step)).Take((int)((to - from) * MixedRun.Step)).ToArray();
        Assert.Equal(0f, paused.Max(MathF.Abs));
    }
}
