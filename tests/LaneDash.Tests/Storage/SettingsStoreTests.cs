/*
 * Checks that SettingsStore keeps typed settings in a file of their own, falls back to a setting's
 * default when its entry is unusable, and replaces anything that is not a plain settings file. The
 * tests share three settings made for them and a fresh temp directory, and they reopen the store
 * to see what was saved.
 */
namespace LaneDash.Tests.Storage;

/// <summary>settings.json: kept apart from the profile, read entry by entry, and never a way past the data folder.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Starts at 100 and allows 0 to 100. The tables below rely on the three defaults: 100, false
    /// and "Space" are what an unusable entry reads as.
    /// </summary>
    static readonly NumberSetting Volume = new("testvolume", 100, 0, 100);
    static readonly SwitchSetting Calm = new("testcalm", false);
    static readonly TextSetting Key = new("testkey", "Space");

    readonly TempDirectory temp = new();

    string SettingsPath => temp.File(SettingsStore.FileName);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Settings_survive_a_relaunch_in_their_own_file_and_leave_the_profile_alone()
    {
        using (var profile = new PreferenceStore(temp.File(PreferenceStore.FileName)))
        using (var store = new SettingsStore(SettingsPath))
        {
            profile.SetInt("coins", 5);
            store.Set(Volume, 40);
            store.Set(Calm, true);
            store.Set(Key, "K");
            store.Set(Volume, 250); // clamped as it is set, so the file never holds what the game would refuse
        }

        using var again = new SettingsStore(SettingsPath);
        Assert.Equal((100, true, "K"), (again.Get(Volume), again.Get(Calm), again.Get(Key)));
        Assert.Equal("""{"version":1,"entries":{"coins":{"int":5}}}""", File.ReadAllText(temp.File(PreferenceStore.FileName)));
        // A switch is stored as the int 1. Volume was set first and last, yet keeps its first
        // position, with 250 clamped to 100 in place of 40.
        Assert.Equal("""{"version":1,"entries":{"testvolume":{"int":100},"testcalm":{"int":1},"testkey":{"string":"K"}}}""", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// Numbers out of range are clamped, so -7 reads as 0 and 3000000000 as 100. An entry of the
    /// wrong type gives the default, and so does a switch holding 2.
    /// </summary>
    public static TheoryData<string, int, bool, string> DamagedEntries => new()
    {
        // the entries in the file; what the game reads: volume, calm, key
        { """ "testvolume":{"int":-7} """, 0, false, "Space" },
        { """ "testvolume":{"int":3000000000} """, 100, false, "Space" },
        { """ "testvolume":{"string":"loud"} """, 100, false, "Space" },
        { """ "testcalm":{"int":2} """, 100, false, "Space" },
        { """ "testcalm":{"float":1} """, 100, false, "Space" },
        { """ "testkey":{"int":3} """, 100, false, "Space" },
        { """ "testkey":[1,2] """, 100, false, "Space" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_entry_costs_only_itself_and_is_logged_once(string damaged, int volume, bool calm, string key)
    {
        // a good entry on each side of the damaged one, which must both survive
        File.WriteAllText(SettingsPath, """{"version":1,"entries":{"first":{"int":1},""" + damaged + ""","last":{"string":"kept"}}}""");
        using var store = new SettingsStore(SettingsPath);
        // Reads every setting three times, since a store that logged on each read would pass with
        // one round and fail the count below.
        for (int frame = 0; frame < 3; frame++)
            Assert.Equal((volume, calm, key), (store.Get(Volume), store.Get(Calm), store.Get(Key)));

        Assert.Equal(PrefValue.FromInt(1), store.Entries["first"]);
        Assert.Equal(PrefValue.FromString("kept"), store.Entries["last"]);
        Assert.Single(Log.Lines, l => l.Contains(SettingsPath) && l.Contains("Settings file"));
    }

    const string TooLarge = "a file too large to be settings";

    public static TheoryData<string> NotSettings => new() { TooLarge, Planted.Pipe, Planted.Folder, Planted.LinkToZeros, Planted.LinkElsewhere };

    [Theory]
    [MemberData(nameof(NotSettings))]
    public void What_is_no_plain_file_of_settings_is_moved_aside_unread_and_the_game_saves_its_own_in_its_place(string what)
    {
        if (what == TooLarge)
            File.WriteAllText(SettingsPath, """{"version":1,"entries":{"testvolume":{"int":10}}}""" + new string(' ', SettingsStore.MaxFileBytes));
        else
            Planted.At(SettingsPath, what);
        var target = new FileInfo(SettingsPath).LinkTarget;
        // Read only for the link to an ordinary file; reading a pipe here would wait for a writer.
        var before = what == Planted.LinkElsewhere ? File.ReadAllText(target!) : null;

        using (var store = new SettingsStore(SettingsPath))
        {
            Assert.Equal(100, store.Get(Volume));
            store.Set(Volume, 30);
        }

        Assert.Single(Log.Lines, l => l.Contains(SettingsPath) && l.Contains("corrupt"));
        // The saved file must be a real one: writing through the old link would have changed its
        // target.
        Assert.Null(new FileInfo(SettingsPath).LinkTarget);
        using var again = new SettingsStore(SettingsPath);
        Assert.Equal(30, again.Get(Volume));
        if (before != null) Assert.Equal(before, File.ReadAllText(target!)); // what a link pointed at is never written
    }
}
