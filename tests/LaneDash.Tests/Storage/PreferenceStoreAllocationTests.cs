/*
 * Guards the frame loop against garbage: once warmed up, setting existing keys and calling
 * EndFrame must allocate nothing, whether saves succeed or fail. Each test warms up, notes the
 * thread's allocation counter, runs more frames and compares. Work on other threads is not
 * counted.
 */
namespace LaneDash.Tests.Storage;

public sealed class PreferenceStoreAllocationTests
{
    [Fact]
    public void Setting_existing_keys_and_ending_frames_allocates_nothing_on_the_frame_thread()
    {
        using var temp = new TempDirectory();
        using var store = new PreferenceStore(temp.File(PreferenceStore.FileName));
        store.SetString("issoundon", "True");
        store.SetString(" SMT", "needs \"escaping\" ü");
        void Frame(int i)
        {
            store.SetInt("coins", i);
            store.SetFloat("magnetValue", i * 0.001f);
            store.EndFrame();
        }
        // Warm up every rotating buffer at the largest sizes the loop will reach.
        for (var i = 0; i < 300; i++)
            Frame(int.MinValue + i);
        store.Flush();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The numbers stay as long as in the warm-up, eleven characters: the last, int.MinValue +
        // 1499, is -2147482149.
        for (var i = 0; i < 500; i++)
            Frame(int.MinValue + 1000 + i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        store.Flush();
        using var reloaded = new PreferenceStore(temp.File(PreferenceStore.FileName));
        Assert.Equal(int.MinValue + 1499, reloaded.GetInt("coins"));
    }

    [Fact]
    public void Trying_again_after_failed_saves_allocates_nothing_on_the_frame_thread()
    {
        using var temp = new TempDirectory();
        using var store = new PreferenceStore(temp.File(PreferenceStore.FileName));
        store.SetInt("coins", 1);
        using var unwritable = new UnwritableFolder(temp.Path);
        store.Flush();
        // Three retry periods go by first, so one-time costs of failing and trying again fall
        // before the count.
        for (var i = 0; i < 3 * PreferenceStore.RetryFrames; i++)
            store.EndFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5 * PreferenceStore.RetryFrames; i++)
            store.EndFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
