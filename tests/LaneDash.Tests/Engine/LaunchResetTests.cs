using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using LaneDash.Content;
using LaneDash.Flow;

namespace LaneDash.Tests.Engine;

/// <summary>Whatever an earlier launch in this process left in the statics of the engine or the game, the next one starts clean.</summary>
public class LaunchResetTests
{
    static readonly Assembly[] Assemblies = [typeof(World).Assembly, typeof(LaneDashGame).Assembly];

    /// <summary>
    /// Every static field that can be assigned, without the compiler's cached lambdas and the slots a component
    /// publishes itself in, which each scene load fills anew.
    /// </summary>
    static FieldInfo[] WritableStatics() =>
        Assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !IsInstanceSlot(f))
            .ToArray();

    static bool IsInstanceSlot(FieldInfo f) =>
        f.Name is "instance" or "Instance" && f.FieldType == f.DeclaringType && typeof(Component).IsAssignableFrom(f.FieldType);

    /// <summary>What a session does first: the engine's reset, then the game's.</summary>
    static void ResetForLaunch()
    {
        App.ResetForLaunch();
        LaneDashGame.Entry.resetForLaunch();
    }

    [Fact]
    public void The_reset_puts_every_writable_static_of_the_engine_and_the_game_back_to_what_a_fresh_launch_has()
    {
        using var dir = new TempDirectory();
        var fields = WritableStatics();
        Assert.Contains(fields, f => f.DeclaringType == typeof(World) && f.FieldType == typeof(World));
        Assert.Contains(fields, f => f.DeclaringType == typeof(Game) && f.Name == nameof(Game.gameState));

        ResetForLaunch();
        var fresh = fields.ToDictionary(f => f, f => f.GetValue(null));
        var planted = new Dictionary<FieldInfo, object?>();
        foreach (var f in fields)
        {
            planted[f] = Other(f.FieldType, fresh[f], dir);
            f.SetValue(null, planted[f]);
        }
        ResetForLaunch();

        var left = fields.Where(f => !IsFresh(fresh[f], f.GetValue(null), planted[f]))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToArray();
        // every one named, where a collection's message would show the first few
        Assert.True(left.Length == 0, "left over: " + string.Join(", ", left));
    }

    /// <summary>
    /// Null matches only null. Value types and strings go by Equals, as reflection boxes a value
    /// anew on each read. Other objects pass if they are not the planted instance and have the
    /// baseline's exact type, because a reset may build a new one.
    /// </summary>
    static bool IsFresh(object? fresh, object? now, object? planted)
    {
        if (fresh == null || now == null) return fresh == now;
        if (fresh.GetType().IsValueType || fresh is string) return fresh.Equals(now);
        return !ReferenceEquals(now, planted) && now.GetType() == fresh.GetType();
    }

    /// <summary>A value of that type that differs from the fresh one: what a launch could leave behind.</summary>
    static object Other(Type type, object? fresh, TempDirectory dir)
    {
        switch (fresh)
        {
            case bool b: return !b;
            case byte b: return (byte)(b + 1);
            case int i: return i + 1;
            case long l: return l + 1;
            case ulong u: return ~u;
            case float x: return x + 1f;
            case double x: return x + 1.0;
        }
        if (type == typeof(string)) return (string?)fresh + "left over";
        if (type.IsValueType)
        {
            // a new box, so the fresh value stays as it was; every field of it differs
            var other = Activator.CreateInstance(type)!;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(other, Other(f.FieldType, f.GetValue(fresh), dir));
            return other;
        }
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)]) is { } byPath)
            return byPath.Invoke([dir.File("left over")]); // a writer of a file, say
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        var concrete = type.IsAbstract || type.IsInterface
            ? Assemblies.SelectMany(a => a.GetTypes()).First(t => !t.IsAbstract && !t.IsInterface && type.IsAssignableFrom(t))
            : type;
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }
}
