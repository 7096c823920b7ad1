using System.Reflection;
using System.Runtime.CompilerServices;

namespace LaneDash.Engine;

/// <summary>
/// Builds every static table of the given assemblies before the first frame. The runtime builds a class's statics
/// only when they are first read, so a table that only play reads (a burst's look, the names of the swipes, the
/// store's power-ups) would otherwise be made mid-run, the first time a coin, swipe or pick-up needs it.
/// </summary>
public static class StaticTables
{
    // a process builds an assembly's tables once, however many sessions it plays
    static readonly HashSet<Assembly> built = new();

    public static void Build(params Assembly[] assemblies)
    {
        lock (built)
            foreach (var assembly in assemblies)
            {
                if (!built.Add(assembly)) continue;
                foreach (var type in assembly.GetTypes())
                    // an open generic has no statics of its own until it is closed
                    if (type.TypeInitializer != null && !type.ContainsGenericParameters)
                        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
    }
}
