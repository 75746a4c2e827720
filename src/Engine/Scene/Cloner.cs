using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sprintfield.Engine;

/// <summary>
/// Copies an object tree. The clone keeps each object's name, flags and local placement; every component
/// is a fresh instance whose non-readonly fields (public, private, auto-property backing fields) are taken
/// from the original: references to objects, components or transforms inside the copied tree point into
/// the clone, references outside it (shared assets, other objects) are kept, and lists, arrays and
/// dictionaries are copied so that no clone shares a collection. A record of a [Serializable] class is copied
/// by value too (once per clone, however often it is referenced), its fields converted the same way, so a
/// record that names an object of the tree names the clone's. Readonly fields belong to the instance
/// (its own buffers and run-time state) and start fresh. The clone is built out of any loaded scene, so
/// none of its components is created before the whole tree is wired.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject original, Transform? parent) => Clone(original, parent, out _);

    public static T Clone<T>(T original, Transform? parent) where T : Component
    {
        Clone(original.SceneObject, parent, out var map);
        return (T)map[original];
    }

    private static SceneObject Clone(SceneObject original, Transform? parent, out Dictionary<object, object> map)
    {
        var world = original.World;
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyTree(original, world.Scenes.Templates, null, map);
        // Copying records adds to the map, so the components are taken first.
        var components = new List<(Component From, Component To)>();
        foreach (var (from, to) in map)
            if (from is Component source) components.Add((source, (Component)to));
        foreach (var (from, to) in components) CopyFields(from, to, map);

        if (parent is not null) clone.Transform.SetParent(parent, worldPositionStays: false);
        else world.Scenes.MoveRoot(clone, world.Scenes.SceneForNewObjects);
        return clone;
    }

    private static SceneObject CopyTree(SceneObject source, Scene staging, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, staging)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            HideFlags = source.HideFlags,
        };
        copy.SetActiveSelfQuietly(source.ActiveSelf);
        copy.Transform.CopyFrom(source.Transform);
        if (parent is not null) copy.Transform.AttachQuietly(parent);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed) continue;
            var fresh = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            fresh.Enabled = component.Enabled;
            copy.AddComponent(fresh);
            map[component] = fresh;
        }
        foreach (var child in source.Transform.ChildList) CopyTree(child.SceneObject, staging, copy.Transform, map);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, Convert(field.GetValue(source), map));
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly) fields.Add(f);
        }
        return fields.ToArray();
    });

    // The platform's own serializable classes (object itself, delegates, collections) keep their reference.
    private static bool IsRecord(Type type) =>
        type.IsClass && type.IsDefined(typeof(SerializableAttribute), inherit: false) && !IsPlatformType(type);

    private static bool IsPlatformType(Type type) =>
        type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal));

    private static object CopyRecord(object record, Dictionary<object, object> map)
    {
        if (map.TryGetValue(record, out var copied)) return copied;
        var copy = MemberwiseCloneOf(record);
        map[record] = copy;
        foreach (var field in FieldsOf(record.GetType())) field.SetValue(copy, Convert(field.GetValue(record), map));
        return copy;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCloneOf(object value) => MemberwiseCloneMethod.Invoke(value, null)!;

    private static object? Convert(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(Convert(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when IsGeneric(value, typeof(List<>)):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Convert(item, map));
                return copy;
            }
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in dictionary) copy[Convert(entry.Key, map)!] = Convert(entry.Value, map);
                return copy;
            }
            case not null when IsRecord(value.GetType()):
                return CopyRecord(value, map);
            default:
                return value;
        }
    }

    private static bool IsGeneric(object value, Type definition)
    {
        var type = value.GetType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == definition;
    }
}
