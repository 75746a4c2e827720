namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Where a renderer comes in the drawing order: its sorting group's order (or its own), then its own order inside
/// the group, then its place in the hierarchy, which keeps ties in hierarchy order.
/// </summary>
internal readonly record struct DrawOrder(int Primary, int Secondary, int Position) : IComparable<DrawOrder>
{
    /// <summary>Same sorting position: only the hierarchy tells them apart.</summary>
    public bool SharesPlaceWith(DrawOrder other) => Primary == other.Primary && Secondary == other.Secondary;

    public int CompareTo(DrawOrder other)
    {
        var byPrimary = Primary.CompareTo(other.Primary);
        if (byPrimary != 0) return byPrimary;
        var bySecondary = Secondary.CompareTo(other.Secondary);
        return bySecondary != 0 ? bySecondary : Position.CompareTo(other.Position);
    }
}
