using System.Collections.Concurrent;
using System.Reflection;

namespace Sprintfield.Engine;

/// <summary>
/// Tells which <see cref="RequiredAttribute"/> fields of an object are unset. Every component is checked just before
/// its creation callback; the marked fields of a type are looked up once, so a check of a fully wired object is a
/// dictionary read and one field read per mark, and allocates nothing.
/// </summary>
public static class RequiredFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>One line naming the object and its unset required fields (base class fields first), or null when every one is set.</summary>
    public static string? Report(object owner)
    {
        var fields = For(owner.GetType());
        List<string>? unset = null;
        foreach (var field in fields)
        {
            if (!IsUnset(field.GetValue(owner))) continue;
            (unset ??= []).Add(field.Name);
        }
        return unset is null ? null : $"{owner} has required fields unset: {string.Join(", ", unset)}";
    }

    private static bool IsUnset(object? value) => value is null or string { Length: 0 };

    private static FieldInfo[] For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var levels = new List<FieldInfo[]>();
        for (var level = t; level is not null && level != typeof(object); level = level.BaseType)
        {
            levels.Add(level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(field => field.IsDefined(typeof(RequiredAttribute), inherit: false))
                .ToArray());
        }
        levels.Reverse();
        return [.. levels.SelectMany(level => level)];
    });
}
