/*
 * Shows that the static PrefStore passes reads and writes on to whichever store is in
 * PrefStore.Current, by swapping in a memory-only one and restoring the old one in finally.
 */
namespace LaneDash.Tests.Storage;

// Swaps the process-wide current store, so it runs alone.
[Collection(ProcessWideState.Name)]
public sealed class PrefStoreTests
{
    [Fact]
    public void The_facade_forwards_to_the_current_store()
    {
        var saved = PrefStore.Current;
        var store = new PreferenceStore(null);
        try
        {
            PrefStore.Current = store;
            PrefStore.SetInt("coins", 120);
            PrefStore.SetFloat("magnetValue", 0.5f);
            PrefStore.SetString("name", "Ann");

            // Read from the store itself, not through the facade, to prove the write reached this
            // very instance.
            Assert.Equal(120, store.GetInt("coins"));
            Assert.Equal(0.5f, PrefStore.GetFloat("magnetValue"));
            Assert.Equal("Ann", PrefStore.GetString("name"));
            Assert.True(PrefStore.HasKey("coins"));
            Assert.Equal(3, PrefStore.GetInt("absent", 3));
        }
        finally
        {
            PrefStore.Current = saved;
        }
    }
}
