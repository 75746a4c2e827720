/*
 * Finds by reflection which of the three per-frame callbacks a component type overrides and caches
 * the answer per type, for ComponentLifecycle.Enable to pick the lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sprintfield.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so idle components cost nothing per frame.</summary>
internal static class CallbackOverrides
{
    private static readonly ConcurrentDictionary<Type, bool[]> Cache = new();
    /// <summary>
    /// Position i fills slot i of the result, so the order must match the CallbackLists constants.
    /// </summary>
    private static readonly string[] MethodNames = ["OnFixedStep", "OnUpdate", "OnLateUpdate"];

    public static bool[] For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var result = new bool[CallbackLists.Count];
        for (var i = 0; i < MethodNames.Length; i++)
        {
            var method = t.GetMethod(MethodNames[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            result[i] = method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
        }
        return result;
    });
}
