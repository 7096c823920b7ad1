/*
 * Checks how PreferenceStore keeps its entries in a JSON file: the exact text written, what it
 * accepts on reading, what it does with damage, and how it recovers from failed saves. Most tests
 * write or damage the file in a fresh temp directory, open a store on it, then open a second store
 * on the same path to see what really reached the disk. Stores save when disposed, so a using
 * block that ends early stands for a finished launch. Log lines are matched by the temp path,
 * which ties them to the test's own store.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace LaneDash.Tests.Storage;

public sealed class PreferenceStoreFileTests : IDisposable
{
    private readonly TempDirectory temp = new();

    private string PrefsPath => temp.File(PreferenceStore.FileName);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Writes_the_exact_file_form_outside_tools_expect()
    {
        using (var store = new PreferenceStore(PrefsPath))
        {
            store.SetInt("coins", 120);
            store.SetString("issoundon", "True");
            store.SetFloat("magnetValue", 0.167f);
            store.Flush();
        }

        // The whole text is compared, so the order of entries (as they were set), the lack of
        // spaces and the short float form 0.167 are all part of the format.
        Assert.Equal(
            """{"version":1,"entries":{"coins":{"int":120},"issoundon":{"string":"True"},"magnetValue":{"float":0.167}}}""",
            File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Keys must differ from one another, since the round trip compares this table's count with the
    /// store's. NaN and the infinities are here because JSON has no number for them, and the text
    /// rows hold characters that JSON must escape or that look like JSON themselves.
    /// </summary>
    public static TheoryData<string, PrefValue> AwkwardEntries => new()
    {
        { "int max", PrefValue.FromInt(int.MaxValue) },
        { "int min", PrefValue.FromInt(int.MinValue) },
        { "zero", PrefValue.FromInt(0) },
        { "float short", PrefValue.FromFloat(0.167f) },
        { "float tiny", PrefValue.FromFloat(float.Epsilon) },
        { "float huge", PrefValue.FromFloat(-float.MaxValue) },
        { "float third", PrefValue.FromFloat(1f / 3f) },
        { "float nan", PrefValue.FromFloat(float.NaN) },
        { "float inf", PrefValue.FromFloat(float.PositiveInfinity) },
        { "float -inf", PrefValue.FromFloat(float.NegativeInfinity) },
        { " SMT", PrefValue.FromString(" leading and trailing ") },
        { "", PrefValue.FromString("") },
        { "quote\"back\\slash/", PrefValue.FromString("{\"version\":2} \\u0041 \\") },
        { "ünï cødé 🎮", PrefValue.FromString("日本語 ✓ 🏃") },
        { "control\t\n\0", PrefValue.FromString("line\r\nbreak\u0001\u2028") },
        { "<html>&", PrefValue.FromString("<script>'&'</script>") },
    };

    [Fact]
    public void Every_type_and_awkward_text_round_trips_through_a_new_store()
    {
        using (var store = new PreferenceStore(PrefsPath))
        {
            foreach (var row in AwkwardEntries)
                Set(store, (string)row[0], (PrefValue)row[1]);
            store.Flush();
        }

        using var reloaded = new PreferenceStore(PrefsPath);
        // Comparing the counts catches an entry that was lost, merged with another or added, which
        // the loop below would not always show.
        Assert.Equal(AwkwardEntries.Count, reloaded.Entries.Count);
        foreach (var row in AwkwardEntries)
        {
            var (key, value) = ((string)row[0], (PrefValue)row[1]);
            // Checked both as the raw entry and through the typed getter. The NaN row needs an
            // equality that counts NaN as equal to itself, as float.Equals does and the ==
            // operator does not.
            Assert.Equal(value, reloaded.Entries[key]);
            Assert.Equal(value, Get(reloaded, key, value.Kind));
        }
    }

    [Fact]
    public void Reads_a_file_an_outside_tool_wrote_by_hand()
    {
        // Differs from the store's own output in every way a hand edit may: indented, "version"
        // last, a float written as the whole number 2, and an escaped letter.
        File.WriteAllText(PrefsPath, """
            {
              "entries": {
                "magnetValue": { "float": 2 },
                "coins": { "int": 7 },
                "name": { "string": "Ann \u00e9" }
              },
              "version": 1
            }
            """);

        using var store = new PreferenceStore(PrefsPath);

        Assert.Equal(7, store.GetInt("coins"));
        Assert.Equal(2f, store.GetFloat("magnetValue"));
        Assert.Equal("Ann é", store.GetString("name"));
    }

    /// <summary>
    /// The fourth row lacks its last closing brace. The three after it are valid JSON, refused for
    /// version 2, for no version, and for entries given as an array.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"version":1,"entries":{"a":{"int":1}}""")]
    [InlineData("""{"version":2,"entries":{"a":{"int":1}}}""")]
    [InlineData("""{"entries":{"a":{"int":1}}}""")]
    [InlineData("""{"version":1,"entries":[]}""")]
    public void A_file_whose_structure_cannot_be_read_is_moved_aside_logged_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(PrefsPath, contents);

        using var store = new PreferenceStore(PrefsPath);

        Assert.Empty(store.Entries);
        // Nothing has been set yet, so it is opening the store, not saving, that moves the file
        // away.
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(temp.Path));
        Assert.Matches(DamagedCopyName, aside);
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(Log.Lines, l => l.Contains(PrefsPath) && l.Contains("corrupt") && l.Contains(aside));

        // The name is free again after the move, so a normal save must work there and be readable
        // by the next store.
        store.SetInt("a", 2);
        store.Flush();
        using var reloaded = new PreferenceStore(PrefsPath);
        Assert.Equal(2, reloaded.GetInt("a"));
    }

    public static TheoryData<string, int?, bool> OddEntries => new()
    {
        // the entry "a" beside the player's coins; what "a" reads as (null: left out); whether it is logged
        { """ "a":{"int":1.5} """, null, true },
        { """ "a":{"int":"1"} """, null, true },
        { """ "a":{"float":"fast"} """, null, true },
        { """ "a":{"string":5} """, null, true },
        { """ "a":{"bool":true} """, null, true },
        { """ "a":{} """, null, true },
        { """ "a":{"int":1,"float":1} """, null, true },
        { """ "a":7 """, null, true },
        { """ "a":{"string":"\udc00"} """, null, true },
        { """ "\ud800":{"int":1} """, null, true },
        { """ "a":{"int":3000000000} """, int.MaxValue, true },
        { """ "a":{"int":-1e300} """, int.MinValue, true },
        { """ "a":{"int":1.0} """, 1, false },
        { """ "a":{"int":2e3} """, 2000, false },
    };

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void One_odd_entry_costs_only_itself_logged_once_with_the_file_as_it_was_kept_beside_it(string odd, int? a, bool logged)
    {
        // The odd entry stands between two good ones, so a reader that gave up at it would lose
        // "best".
        var contents = """{"version":1,"entries":{"coins":{"int":98899},""" + odd + ""","best":{"int":5}}}""";
        File.WriteAllText(PrefsPath, contents);

        using (var store = new PreferenceStore(PrefsPath))
        {
            Assert.Equal((98899, 5), (store.GetInt("coins"), store.GetInt("best")));
            // HasKey is asked first so that an entry left out shows as null and not as a default
            // number.
            Assert.Equal(a, store.HasKey("a") ? store.GetInt("a") : null);
            // A changed value makes the store rewrite the file on Dispose; from then on only the
            // copy beside it can hold the old contents.
            store.SetInt("coins", 98900);
        }

        var lines = Log.Lines.Where(l => l.Contains(PrefsPath)).ToList();
        var copies = Directory.GetFiles(temp.Path, "*" + DamagedCopies.Suffix + "*");
        if (logged)
        {
            var copy = Assert.Single(copies);
            Assert.Equal(contents, File.ReadAllText(copy));
            // The one log line must name the copy, so that a player can find it.
            Assert.Contains(copy, Assert.Single(lines));
        }
        else
        {
            Assert.Empty(copies);
            Assert.Empty(lines);
        }
        using var reloaded = new PreferenceStore(PrefsPath);
        Assert.Equal(98900, reloaded.GetInt("coins"));
        // The rewritten file holds the value as it was read, so a clamped number comes back the
        // same and a dropped entry stays dropped.
        Assert.Equal(a, reloaded.HasKey("a") ? reloaded.GetInt("a") : null);
    }

    [Fact]
    public void A_byte_order_mark_an_editor_put_first_is_skipped()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. """{"version":1,"entries":{"coins":{"int":98899}}}"""u8]);

        using var store = new PreferenceStore(PrefsPath);

        Assert.Equal(98899, store.GetInt("coins"));
        // A single entry in the folder shows that the mark was not taken for damage and no copy
        // was made.
        Assert.Single(Directory.GetFileSystemEntries(temp.Path));
    }

    [Fact]
    public void Damaged_copies_each_keep_a_name_of_their_own_and_only_the_newest_ten_stay()
    {
        // Two launches more than the limit, each finding a damaged file. With a limit of ten they
        // are numbered 0 to 11, and copies 0 and 1 must be gone, leaving 2 to 11.
        for (int launch = 0; launch < DamagedCopies.Kept + 2; launch++)
        {
            File.WriteAllText(PrefsPath, $"damaged launch {launch}");
            using var store = new PreferenceStore(PrefsPath);
        }

        var kept = Directory.GetFiles(temp.Path, "*" + DamagedCopies.Suffix + "*").Select(File.ReadAllText).Order();
        // Both sides are sorted as text, where "launch 10" comes before "launch 2"; what counts is
        // that they are sorted alike, since the order of files in a folder is not fixed.
        Assert.Equal(Enumerable.Range(2, DamagedCopies.Kept).Select(n => $"damaged launch {n}").Order(), kept);
    }

    [Fact]
    public void A_folder_standing_where_the_file_goes_is_moved_aside_and_the_store_saves()
    {
        // The inner folder makes this one non-empty, so it cannot simply be deleted as an empty
        // folder, and it shows later that the contents moved along.
        Directory.CreateDirectory(Path.Combine(PrefsPath, "inside"));

        using (var store = new PreferenceStore(PrefsPath))
            store.SetInt("coins", 7);

        using var reloaded = new PreferenceStore(PrefsPath);
        Assert.Equal(7, reloaded.GetInt("coins"));
        var aside = Assert.Single(Directory.GetDirectories(temp.Path));
        Assert.Matches(DamagedCopyName, aside);
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
    }

    /// <summary>
    /// The optional number at the end allows for copies made so quickly that their time stamps are
    /// equal.
    /// </summary>
    private static readonly Regex DamagedCopyName = new(@"prefs\.json\.corrupt-\d{8}T\d{9}Z(-\d+)?$");

    [Fact]
    public void Invalid_utf8_counts_as_malformed()
    {
        // The bytes 0xFF and 0xFE never occur in UTF-8. They sit inside a string value with sound
        // JSON around it, yet the whole file is set aside, not just the entry.
        File.WriteAllBytes(PrefsPath, [.. Encoding.UTF8.GetBytes("""{"version":1,"entries":{"a":{"string":" """), 0xFF, 0xFE, .. "\"}}}"u8]);

        using var store = new PreferenceStore(PrefsPath);

        Assert.Empty(store.Entries);
        Assert.Single(Directory.GetFiles(temp.Path), f => DamagedCopyName.IsMatch(f));
    }

    [Fact]
    public void A_missing_file_is_empty_and_a_leftover_temporary_is_ignored_and_removed()
    {
        File.WriteAllText(PrefsPath + ".tmp", """{"version":1,"entries":{"half":{"int":""");

        using var store = new PreferenceStore(PrefsPath);

        Assert.Empty(store.Entries);
        // The empty folder shows two things: the leftover was removed, and opening a store creates
        // no file until there is something to save.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    [Fact]
    public void Dispose_saves_what_was_set_without_an_end_of_frame()
    {
        using (var store = new PreferenceStore(PrefsPath))
            store.SetString("name", "Ann");

        using var reloaded = new PreferenceStore(PrefsPath);
        Assert.Equal("Ann", reloaded.GetString("name"));
    }

    [Fact]
    public void Failed_saves_keep_values_in_memory_log_once_per_streak_and_retry()
    {
        using var store = new PreferenceStore(PrefsPath);
        store.SetInt("coins", 1);
        store.Flush();
        // A directory where the temporary file goes makes every save fail, as a full disk would.
        var blocker = Directory.CreateDirectory(PrefsFile.TemporaryOf(PrefsPath));

        // Each round changes the value and asks for a save twice over, yet the whole streak may
        // log only one line.
        for (var coins = 2; coins <= 4; coins++)
        {
            store.SetInt("coins", coins);
            store.EndFrame();
            store.Flush();
        }

        Assert.Equal(4, store.GetInt("coins"));
        Assert.Single(Log.Lines, l => l.Contains("Could not save preferences") && l.Contains(PrefsPath));
        // Saves go to the temporary name first, so a save that fails there leaves the last good
        // file untouched.
        Assert.Equal("""{"version":1,"entries":{"coins":{"int":1}}}""", File.ReadAllText(PrefsPath));

        blocker.Delete();
        // Nothing was set since the last failure, so this works only if the store still remembers
        // that it has unsaved values.
        store.Flush();

        using var reloaded = new PreferenceStore(PrefsPath);
        Assert.Equal(4, reloaded.GetInt("coins"));
    }

    [Fact]
    public void After_a_failed_save_the_store_saves_again_by_itself_once_the_folder_takes_writes()
    {
        using var store = new PreferenceStore(PrefsPath);
        store.SetInt("coins", 1);
        store.Flush();
        // Leaving this block makes the folder writable again, so it must end before the frames
        // that trigger the retry.
        using (new UnwritableFolder(temp.Path))
        {
            store.SetInt("coins", 2);
            store.Flush();
            Assert.Contains(Log.Lines, l => l.Contains("Could not save preferences") && l.Contains(PrefsPath));
        }

        // Nothing changes from here on: only the retry can bring the 2 to the disk.
        for (var frame = 0; frame < PreferenceStore.RetryFrames; frame++)
            store.EndFrame();

        // the writer renames the file into place before it logs the line: wait for both, however loaded the machine
        const string saved = """{"version":1,"entries":{"coins":{"int":2}}}""";
        string again = $"Saved preferences to {PrefsPath} again";
        // Polls because the save is not finished when EndFrame returns. The 30 seconds are only an
        // upper limit; the wait ends as soon as both signs are there.
        bool bothSeen = SpinWait.SpinUntil(() => File.ReadAllText(PrefsPath) == saved && Log.Lines.Any(l => l.Contains(again)),
            TimeSpan.FromSeconds(30));
        Assert.True(bothSeen, $"{File.ReadAllText(PrefsPath)}\n{string.Join('\n', Log.Lines.Where(l => l.Contains(PrefsPath)))}");
    }

    // what a launch killed in the middle of writing a replay leaves beside it, under the old fixed name or its own
    [Theory]
    [InlineData("last.ldreplay" + PrefsFile.TemporarySuffix)]
    [InlineData("last.ldreplay.4194305" + PrefsFile.TemporarySuffix)] // past any process number Linux hands out
    public void A_temporary_file_a_killed_launch_left_never_stops_a_later_launchs_saves(string leftover)
    {
        var replay = temp.File("last.ldreplay");
        File.WriteAllText(temp.File(leftover), "half a replay");

        // The first run creates the replay and the second replaces an existing one, two cases that
        // a leftover could each block.
        foreach (var run in new[] { "first run", "second run" })
        {
            PrefsFile.Replace(replay, Encoding.UTF8.GetBytes(run));
            Assert.Equal(run, File.ReadAllText(replay));
        }
        // The leftover is neither reused nor removed, so Replace must have written through a
        // temporary file of another name.
        Assert.Equal("half a replay", File.ReadAllText(temp.File(leftover)));
    }

    [Fact]
    public void A_memory_only_store_keeps_values_without_any_file()
    {
        // A null path means no file at all; EndFrame and Flush must still be harmless to call.
        using var store = new PreferenceStore(null);
        store.SetInt("coins", 3);
        store.EndFrame();
        store.Flush();

        Assert.Equal(3, store.GetInt("coins"));
        // The bare name is looked up in the current directory, where a file would land if the
        // store fell back to its default name.
        Assert.False(File.Exists(PreferenceStore.FileName));
    }

    /// <summary>
    /// Sends a value to the setter of its kind. Whatever is neither int nor float is taken as a
    /// string, whose StringValue must then not be null.
    /// </summary>
    internal static void Set(PreferenceStore store, string key, PrefValue value)
    {
        switch (value.Kind)
        {
            case PrefKind.Int: store.SetInt(key, value.IntValue); break;
            case PrefKind.Float: store.SetFloat(key, value.FloatValue); break;
            default: store.SetString(key, value.StringValue!); break;
        }
    }

    /// <summary>
    /// The caller names the kind because each getter reads one type; wrapping the result again lets
    /// it be compared with the original PrefValue, kind included.
    /// </summary>
    internal static PrefValue Get(PreferenceStore store, string key, PrefKind kind) => kind switch
    {
        PrefKind.Int => PrefValue.FromInt(store.GetInt(key)),
        PrefKind.Float => PrefValue.FromFloat(store.GetFloat(key)),
        _ => PrefValue.FromString(store.GetString(key)),
    };
}
