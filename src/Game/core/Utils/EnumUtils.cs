namespace Kelto.Utils;

public static class EnumUtils
{
    /// <summary>The value named by the text (a name or a number); unknown names, empty or missing text throw.</summary>
    public static T ParseEnum<T>(string? value, bool ignoreCase = false)
        where T : struct, Enum
    {
        ArgumentException.ThrowIfNullOrEmpty(value);
        return Enum.Parse<T>(value, ignoreCase);
    }

    /// <summary>Whether the enum has a member with exactly that name.</summary>
    public static bool Contains<T>(string value)
        where T : struct, Enum =>
        Array.IndexOf(Enum.GetNames<T>(), value) >= 0;

    /// <summary>Every value in ascending order of its number taken as unsigned, so negative ones come last.</summary>
    public static T[] EnumValues<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>();

    public static bool IsNullOrEmptyOrNone(string? enumBasedString) =>
        string.IsNullOrEmpty(enumBasedString) || enumBasedString == "None";
}
