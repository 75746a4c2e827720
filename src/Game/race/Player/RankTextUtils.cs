using System.Globalization;

namespace Product;

/// <summary>The rank as shown: its number and the ordinal suffix ("st", "nd", "rd", "th").</summary>
public static class RankTextUtils
{
    public static string Number(int rank) => rank.ToString(CultureInfo.InvariantCulture);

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
}
