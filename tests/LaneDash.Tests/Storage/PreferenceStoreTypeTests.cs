/*
 * Fixes the typing rules of the store: a key holds one value of one type, a read with another type
 * gives that read's default, and a later write may change the type. The stores are opened with
 * null, so they live in memory and touch no file.
 */
namespace LaneDash.Tests.Storage;

public sealed class PreferenceStoreTypeTests
{
    /// <summary>
    /// Nothing is converted, even where it could be: "7" read as an int gives 0, not 7.
    /// </summary>
    public static TheoryData<PrefValue, PrefKind, PrefValue> MismatchedReads => new()
    {
        // written, read as, expected (the read's own default)
        { PrefValue.FromInt(0), PrefKind.Float, PrefValue.FromFloat(0f) },
        { PrefValue.FromInt(5), PrefKind.String, PrefValue.FromString("") },
        { PrefValue.FromFloat(1.5f), PrefKind.Int, PrefValue.FromInt(0) },
        { PrefValue.FromFloat(1.5f), PrefKind.String, PrefValue.FromString("") },
        { PrefValue.FromString("7"), PrefKind.Int, PrefValue.FromInt(0) },
        { PrefValue.FromString("7.5"), PrefKind.Float, PrefValue.FromFloat(0f) },
    };

    [Theory]
    [MemberData(nameof(MismatchedReads))]
    public void Reading_with_another_type_gives_the_default(PrefValue written, PrefKind readAs, PrefValue expected)
    {
        var store = new PreferenceStore(null);
        PreferenceStoreFileTests.Set(store, "key", written);

        Assert.True(store.HasKey("key"));
        Assert.Equal(expected, PreferenceStoreFileTests.Get(store, "key", readAs));
        // The mismatched read must leave the stored value as it was.
        Assert.Equal(written, PreferenceStoreFileTests.Get(store, "key", written.Kind));
    }

    [Fact]
    public void Given_defaults_apply_to_missing_and_mismatched_keys()
    {
        var store = new PreferenceStore(null);
        store.SetInt("coins", 0);

        Assert.False(store.HasKey("missing"));
        Assert.Equal(9, store.GetInt("missing", 9));
        // The key holds int 0, so getting 0.25 proves the default was used and not a converted 0.
        Assert.Equal(0.25f, store.GetFloat("coins", 0.25f));
        Assert.Equal("none", store.GetString("coins", "none"));
    }

    [Fact]
    public void A_write_is_read_back_at_once_and_a_rewrite_can_change_the_type()
    {
        var store = new PreferenceStore(null);
        store.SetInt("sound", 1);
        Assert.Equal(1, store.GetInt("sound"));

        store.SetString("sound", "True");

        Assert.Equal("True", store.GetString("sound"));
        // The string replaced the int; the old 1 is not kept beside it.
        Assert.Equal(0, store.GetInt("sound"));
        Assert.Equal(PrefValue.FromString("True"), Assert.Single(store.Entries).Value);
    }
}
