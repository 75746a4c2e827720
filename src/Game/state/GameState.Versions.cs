namespace Kelto;

public sealed partial class GameState
{
    // Versions order as whole texts in the current culture, not numerically: "1.10" comes before "1.9".
    public bool HasUpdatedFromBeforeVersion(string version) => OldVersionOrderAgainst(version) is < 0;
    public bool HasUpdatedFromBeforeOrAtVersion(string version) => OldVersionOrderAgainst(version) is <= 0;
    public bool HasUpdatedFromAfterVersion(string version) => OldVersionOrderAgainst(version) is > 0;
    public bool HasUpdatedFromAfterOrAtVersion(string version) => OldVersionOrderAgainst(version) is >= 0;
    public bool IsBeforeOrAtVersion(string version) => Order(Version, version) <= 0;
    public bool IsAfterOrAtVersion(string version) => Order(Version, version) >= 0;

    /// <summary>Sets <see cref="MinAge"/> of the live record when unset, or when the age narrows the known range.</summary>
    public static void UpdateMinAge(int age)
    {
        var state = Live();
        if (state.MinAge == 0 || Narrows(state, age)) state.MinAge = unchecked((uint)age);
    }

    /// <summary>Sets <see cref="MaxAge"/> of the live record when unset, or when the age narrows the known range.</summary>
    public static void UpdateMaxAge(int age)
    {
        var state = Live();
        if (state.MaxAge == 0 || Narrows(state, age)) state.MaxAge = unchecked((uint)age);
    }

    // Null when this start is no update from an earlier recorded version.
    private int? OldVersionOrderAgainst(string version) =>
        NewVersion && !string.IsNullOrEmpty(OldVersion) ? Order(OldVersion, version) : null;

    private static int Order(string? a, string b) => string.Compare(a, b, StringComparison.CurrentCulture);

    // The stored bounds are compared as signed numbers.
    private static bool Narrows(GameState state, int age)
    {
        var min = unchecked((int)state.MinAge);
        var max = unchecked((int)state.MaxAge);
        return age != 0 && min < age && (max == 0 || age < max);
    }

    private static GameState Live() => Instance ?? throw new InvalidOperationException("No game state is installed");
}
