/*
 * Fills a GameState with sample values and turns a record into a name-to-text map, so two records
 * can be compared property by property. Full and Fields both walk the reflected array Stored, so a
 * property with a public setter that is added to GameState joins both without an edit here. The
 * index in that array seeds the sample value through ValueFor, and Describe prints whatever a
 * property holds.
 */
using System.Globalization;
using System.Reflection;
using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>Records for the codec tests, and a field-by-field view of a record to compare two of them.</summary>
internal static class Records
{
    /// <summary>A constructed record with an empty <c>Version</c>, written by an encoder kept apart from the game's.</summary>
    public const string ConstructedWithEmptyVersion =
        "080012001800480050005800D00300D00400D80400800100880100900100A001" +
        "00A80100B1010000000000000000B80100C00100C80100D00100D80100E00100" +
        "E80100F00100C80300F80100900200A9020000000000000000B00200B80200C0" +
        "0200800300900300980300A00300A80300B00300900400C80400C00400D80300" +
        "E00300E80300F00300F80300800400F80400880400A1040000000000000000A9" +
        "040000000000000000B1040000000000000000B80400E00400E80400F00400D0" +
        "0200D9020000000000000000E1020000000000000000E9020000000000000000" +
        "F1020000000000000000";

    /// <summary>
    /// Only instance properties with a public setter pass, so computed ones stay out. Reflection
    /// promises no order, so no test may rely on a property's index or on the sample value that
    /// follows from it.
    /// </summary>
    private static readonly PropertyInfo[] Stored = typeof(GameState)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.SetMethod is { IsPublic: true })
        .ToArray();

    /// <summary>Every stored field away from its constructed value: varints of every length, non-ASCII and empty texts, several list elements.</summary>
    public static GameState Full()
    {
        var record = new GameState();
        for (var i = 0; i < Stored.Length; i++) Stored[i].SetValue(record, ValueFor(Stored[i].PropertyType, i));
        return record;
    }

    /// <summary>Field name to a printable value, so a mismatch names the field.</summary>
    public static Dictionary<string, string> Fields(GameState record) =>
        Stored.ToDictionary(p => p.Name, p => Describe(p.GetValue(record)));

    private static object ValueFor(Type type, int i)
    {
        // Indexes 0, 7, 14 and so on give the largest uint, five varint bytes; index 10 gives 1024
        // + 10 = 1034, two bytes. The remainder by 32 wraps the shift, so index 33 gives 2 + 33 =
        // 35.
        if (type == typeof(uint)) return i % 7 == 0 ? uint.MaxValue : (1u << (i % 32)) + (uint)i;
        if (type == typeof(bool)) return true;
        if (type == typeof(double)) return i % 3 == 0 ? -1e300 / (i + 1) : i + 0.1;
        if (type == typeof(string)) return $"текст {i} ✓";
        if (type == typeof(GameState.Gender)) return GameState.Gender.Male;
        if (type == typeof(GameState.LoginStatus)) return GameState.LoginStatus.DontLogin;
        if (type == typeof(GameState.MonetizationEngagementType)) return GameState.MonetizationEngagementType.SeenRV;
        if (type == typeof(List<string>)) return new List<string> { "first", "", $"third {i}" };
        if (type == typeof(List<uint>)) return new List<uint> { 0, 300, uint.MaxValue, (uint)i };
        if (type == typeof(List<GameState.Timeout>))
            return new List<GameState.Timeout> { new() { Id = "race", Time = 12.5 }, new() { Id = "", Time = -i } };
        if (type == typeof(List<GameState.ItemRvsWatched>))
            return new List<GameState.ItemRvsWatched> { new() { ItemId = (uint)i, RvsWatched = 2 }, new() { ItemId = uint.MaxValue, RvsWatched = 0 } };
        // A property of a new type stops Full here, so it cannot keep its default unnoticed.
        throw new NotSupportedException($"No sample value for {type}");
    }

    /// <summary>
    /// The string arm must come before the enumerable one, which would print a text as a list of
    /// characters. Null prints as absent and an empty text as two quotes, so the two stay distinct.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "absent",
        string text => '"' + text + '"',
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        GameState.Timeout timeout => $"{Describe(timeout.Id)}@{Describe(timeout.Time)}",
        GameState.ItemRvsWatched item => $"{item.ItemId}:{item.RvsWatched}",
        System.Collections.IEnumerable list => "[" + string.Join(", ", list.Cast<object>().Select(Describe)) + "]",
        Enum member => Convert.ToInt32(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
