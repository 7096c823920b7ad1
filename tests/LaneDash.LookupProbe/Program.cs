using LaneDash.Engine;

// Usage: LaneDash.LookupProbe
// Builds objects of many component types that no lookup has met yet, as a first pick-up of a kind meets them in
// the middle of a run, looks each type up on every object and prints what it found and the bytes that allocated.
var world = new World("Probe", () => { });
world.Begin();
var tags = typeof(object).Assembly.GetExportedTypes()
    .Where(t => t.IsClass && !t.IsGenericTypeDefinition && !t.IsByRefLike && !t.IsAbstract).Take(70).ToArray();
var types = tags.Select(tag => typeof(Tagged<>).MakeGenericType(tag)).ToArray();
var objects = types.Select((c, i) =>
{
    var o = new GameObject($"o{i}");
    typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!.MakeGenericMethod(c).Invoke(o, null);
    return o;
}).ToArray();
var lookups = types.Select(c => typeof(GameObject).GetMethod(nameof(GameObject.GetComponent))!.MakeGenericMethod(c)
    .CreateDelegate<Func<GameObject, object?>>()).ToArray();
// each lookup runs once before counting, so only meeting new pairs of types is counted
var plain = new GameObject("plain");
plain.AddComponent<Plain>();
foreach (var lookup in lookups) lookup(plain);

long before = GC.GetAllocatedBytesForCurrentThread();
int found = 0;
foreach (var lookup in lookups)
    foreach (var o in objects)
        if (lookup(o) != null) found++;
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
world.End();
Console.WriteLine($"types={types.Length} found={found} allocated={allocated}");

sealed class Tagged<TTag> : Behaviour;

sealed class Plain : Behaviour;
