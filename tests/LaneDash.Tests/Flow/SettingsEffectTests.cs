/*
 * Runs the same measurement three times for a setting: with no settings file of its own, with the
 * default written out, and with a value the player picked. The first two results must be equal and
 * the third must differ. Table names the entry, its value and the effect; Write makes the file,
 * Measure starts a run over it, and Probe turns the effect into a number.
 */
using LaneDash.Feel;
using LaneDash.Flow;
using LaneDash.Screens;

namespace LaneDash.Tests.Flow;

/// <summary>Each setting as settings.json holds it: what it changes in a run, and that its default changes nothing.</summary>
public class SettingsEffectTests
{
    /// <summary>
    /// Gives back a float whatever the effect, with yes and no as 1 and 0, so that one comparison
    /// serves them all. The labels must match the third column of Table, since a label without a
    /// case of its own falls through to the jump key probe.
    /// </summary>
    static float Probe(string what, RunFixture f)
    {
        switch (what)
        {
            case "music in the mix": return Audio.musicLevel;
            case "effects in the mix": return Audio.effectsLevel;
            case "label size": return TextMetrics.textScale;
            case "flashes":
                var flash = f.t.world.objects.Select(o => o.GetComponent<ScreenFlash>()).Single(c => c != null)!;
                flash.Flash(Color.White, 0.5f, 0.2f);
                return flash.flashes;
            case "caption":
                // Reaching a speed tier is the event used to call up a caption.
                GamePlayGUI.instance!.speedCheck1 = true;
                f.Frames(1);
                return f.t.world.objects.Select(o => o.GetComponent<Captions>()).Single(c => c != null)!.shown != null ? 1 : 0;
            case "jump kept for the landing": return Assists.forgivingJumps ? 1 : 0;
            case "run pace": return Clock.timeScale;
            default: // what the jump's new key does in a run
                // K makes the runner jump only if the settings bind it, so the result is 0 by
                // default and 1 with the picked entry.
                Input.KeyPressed(Key.K);
                f.Frames(1);
                Input.KeyReleased(Key.K);
                f.Frames(2);
                return f.runner.hasJumpedFromGround ? 1 : 0;
        }
    }

    public static TheoryData<string, string, string> Table => new()
    {
        // the entry and the value the player picked; what it changes
        { "musicvolume", "int 40", "music in the mix" },
        { "effectsvolume", "int 0", "effects in the mix" },
        { "textsize", "int 150", "label size" },
        { "reducedmotion", "int 1", "flashes" },
        { "captions", "int 1", "caption" },
        { "forgivingjumps", "int 1", "jump kept for the landing" },
        { "gamespeed", "int 80", "run pace" },
        { "key.jump.1", "string K", "a key of its own" },
    };

    /// <summary>
    /// Writes the JSON by hand, so the file format is tested along with the setting. The value is a
    /// type and one word: "int 40" for musicvolume gives
    /// {"version":1,"entries":{"musicvolume":{"int":40}}}.
    /// </summary>
    static void Write(string dir, string key, string value)
    {
        var f = value.Split(' ');
        var entry = f[0] == "int" ? $"{{\"int\":{f[1]}}}" : $"{{\"string\":\"{f[1]}\"}}";
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), $"{{\"version\":1,\"entries\":{{\"{key}\":{entry}}}}}");
    }

    static float Measure(string? settingsDir, string what)
    {
        // The store is put in place by the install hook rather than after the fixture is built, so
        // the run starts with the settings from the file. A null folder leaves Settings.Current
        // alone.
        using var f = new RunFixture(obstacles: false, install: () =>
        {
            if (settingsDir != null) Settings.Current = new SettingsStore(Path.Combine(settingsDir, SettingsStore.FileName));
        });
        return Probe(what, f);
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_setting_changes_what_it_says_and_its_default_written_out_changes_nothing(string key, string value, string what)
    {
        using var picked = new TempDirectory();
        using var asShipped = new TempDirectory();
        Write(picked.Path, key, value);
        Write(asShipped.Path, key, DefaultOf(key));

        float none = Measure(null, what), written = Measure(asShipped.Path, what), changed = Measure(picked.Path, what);

        Assert.Equal(none, written);
        Assert.NotEqual(none, changed);
    }

    /// <summary>
    /// A new row in Table whose default is not int 0 needs an arm here, or its comparison with the
    /// untouched run may fail.
    /// </summary>
    static string DefaultOf(string key) => key switch
    {
        "musicvolume" or "effectsvolume" or "textsize" or "gamespeed" => "int 100",
        "key.jump.1" => "string Up",
        _ => "int 0",
    };
}
