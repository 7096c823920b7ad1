/*
 * Finds by reflection, once per type, which of the three step methods are declared below
 * Behaviour, and caches the answer as a bit mask, the form World.RegisterBehaviour tests to fill
 * its stepper lists.
 */
using System.Reflection;

namespace LaneDash.Engine;

/// <summary>Which per-frame calls a behaviour type overrides, so the loop only visits those that need it.</summary>
static class StepKinds
{
    [Flags]
    public enum Step { None = 0, Fixed = 1, Frame = 2, After = 4 }

    static readonly Dictionary<Type, Step> known = new();

    public static Step Of(Type type)
    {
        if (known.TryGetValue(type, out var s)) return s;
        s = Step.None;
        if (Overrides(type, nameof(Behaviour.FixedStep))) s |= Step.Fixed;
        if (Overrides(type, nameof(Behaviour.FrameStep))) s |= Step.Frame;
        if (Overrides(type, nameof(Behaviour.AfterFrameStep))) s |= Step.After;
        known[type] = s;
        return s;
    }

    /// <summary>
    /// An inherited method still reports Behaviour as its DeclaringType, while an override reports
    /// the subclass.
    /// </summary>
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?.DeclaringType != typeof(Behaviour);
}
