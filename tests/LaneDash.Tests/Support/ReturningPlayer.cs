using LaneDash.Flow;

namespace LaneDash.Tests.Support;

/// <summary>The data directory of a player who has answered the consent popup and comes back from the store, so a launch opens on the menu itself.</summary>
static class ReturningPlayer
{
    public static void Seed(string dataDirectory)
    {
        using var store = new PreferenceStore(Path.Combine(dataDirectory, PreferenceStore.FileName));
        store.SetInt(StoredKeys.GDRPEnable, 1);
        store.SetInt(StoredKeys.Index, 1);
        store.Flush();
    }
}
