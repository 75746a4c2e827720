using System.Reflection;

namespace Kelto.Utils;

/// <summary>Field lookups through base types, and types found by their full name.</summary>
public static class TypeExtensions
{
    /// <summary>The field on the type or, failing that, on its bases in turn (below the root object type).</summary>
    public static FieldInfo? GetFieldIncludingBase(this Type type, string fieldName, BindingFlags bindingFlags)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var field = t.GetField(fieldName, bindingFlags);
            if (field is not null) return field;
        }
        return null;
    }

    /// <summary>The fields of the type and its bases, most derived first; a name taken lower down hides the rest.</summary>
    public static List<FieldInfo> GetFieldsIncludingBase(this Type type, BindingFlags bindingFlags)
    {
        var fields = new List<FieldInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(bindingFlags))
            {
                if (names.Add(field.Name)) fields.Add(field);
            }
        }
        return fields;
    }

    /// <summary>
    /// The type with that full name: framework names ("Kelto…") ignoring case, module and game names exactly.
    /// All of them live in this assembly here; the platform's own lookup is the fallback.
    /// </summary>
    public static Type? GetType(string typeName)
    {
        var ignoreCase = typeName.StartsWith("Kelto", StringComparison.Ordinal);
        return typeof(TypeExtensions).Assembly.GetType(typeName, throwOnError: false, ignoreCase)
            ?? Type.GetType(typeName, throwOnError: false, ignoreCase);
    }
}
