namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Draws every renderer below it (its own object's included) together at <see cref="SortingOrder"/>; inside the
/// group they keep their own orders. The nearest group above a renderer counts.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder;
}
