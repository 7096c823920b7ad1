using LaneDash.Engine;

// Usage: LaneDash.PrefsProbe <data dir>
// Continues the counter from the saved prefs, writes "a" and "b" with the same value each
// frame, and says "ready" once one snapshot is on disk so the test knows a kill is meaningful.
using var store = new PreferenceStore(Path.Combine(args[0], PreferenceStore.FileName));
var counter = store.GetInt("a");
var saidReady = false;
while (true)
{
    counter++;
    store.SetInt("a", counter);
    store.SetString("padding", new string('x', counter % 3000));
    store.SetInt("b", counter);
    store.EndFrame();
    if (!saidReady)
    {
        store.Flush();
        Console.WriteLine("ready");
        saidReady = true;
    }
}
