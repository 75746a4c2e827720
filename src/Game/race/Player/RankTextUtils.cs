using System.Globalization;

namespace Product;

/// <summary>The rank as shown: its number and the ordinal suffix ("st", "nd", "rd", "th").</summary>
public static class RankTextUtils
{
    // The ranks a field can reach, with their suffix, made once: the live rank changes often during a race.
    private static readonly string[] Ordinals = CreateOrdinals(64);

    public static string Number(int rank) => rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number and its suffix, as "1st" or "22nd".</summary>
    public static string Ordinal(int rank) => rank >= 0 && rank < Ordinals.Length ? Ordinals[rank] : Number(rank) + OrdinalSuffix(rank);

    /// <summary>11, 12 and 13 (and 111, 212 ...) take "th"; otherwise the last digit decides.</summary>
    public static string OrdinalSuffix(int rank)
    {
        var lastTwo = Math.Abs(rank) % 100;
        if (lastTwo is 11 or 12 or 13) return "th";
        return (lastTwo % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    private static string[] CreateOrdinals(int count)
    {
        var texts = new string[count];
        for (var rank = 0; rank < count; rank++) texts[rank] = Number(rank) + OrdinalSuffix(rank);
        return texts;
    }
}
