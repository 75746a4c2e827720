namespace Kelto.Collections;

/// <summary>The one typed read that every bag and property descriptor shares.</summary>
internal static class ParameterValues
{
    /// <summary>
    /// A value type must be stored as exactly that type (empty fails too); a reference type reads empty as
    /// null. A missing key fails with key-not-found, another type with an invalid cast.
    /// </summary>
    public static T Get<T>(Dictionary<string, object?> parameters, string key)
    {
        var value = parameters[key];
        return value switch
        {
            T typed => typed,
            null when default(T) is null => default!,
            null => throw new InvalidCastException($"Parameter '{key}' is empty, not a {typeof(T).Name}."),
            _ => throw new InvalidCastException($"Parameter '{key}' holds a {value.GetType().Name}, not a {typeof(T).Name}."),
        };
    }
}
