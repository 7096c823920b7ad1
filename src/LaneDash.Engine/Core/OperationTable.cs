using System.Reflection;

namespace LaneDash.Engine;

/// <summary>
/// The parameterless operations of each behaviour type, bound once per type when its first instance is made, so
/// calling one later by name costs no reflection and allocates nothing.
/// </summary>
static class OperationTable
{
    const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly Dictionary<Type, Dictionary<string, Action<Behaviour>>> byType = new();
    static readonly MethodInfo openOperation = typeof(OperationTable).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static Dictionary<string, Action<Behaviour>> Of(Type type)
    {
        if (!byType.TryGetValue(type, out var operations)) byType[type] = operations = Bind(type);
        return operations;
    }

    static Dictionary<string, Action<Behaviour>> Bind(Type type)
    {
        var operations = new Dictionary<string, Action<Behaviour>>(StringComparer.Ordinal);
        foreach (var method in type.GetMethods(InstanceMethods))
        {
            if (method.ReturnType != typeof(void) || method.GetParameters().Length != 0 || method.ContainsGenericParameters) continue;
            if (method.DeclaringType is not { } declaring || !typeof(Behaviour).IsAssignableFrom(declaring)) continue;
            // the most derived declaration of a name comes first
            if (operations.ContainsKey(method.Name)) continue;
            operations[method.Name] = (Action<Behaviour>)openOperation.MakeGenericMethod(declaring).Invoke(null, [method])!;
        }
        return operations;
    }

    static Action<Behaviour> Open<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }
}
