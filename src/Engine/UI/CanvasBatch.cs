namespace Sprintfield.Engine.UI;

/// <summary>The elements one canvas draws at its sorting layer and order, in hierarchy order; reused from pass to pass.</summary>
internal sealed class CanvasBatch
{
    public int SortingLayer;
    public int SortingOrder;
    /// <summary>Which root canvas it belongs to, in the order the roots were enabled.</summary>
    public int RootIndex;
    /// <summary>Where the layout walk met its canvas: ties in order go by hierarchy.</summary>
    public int WalkIndex;
    public readonly List<RectTransform> Elements = new();

    /// <summary>Whether this batch draws after (in front of) the other: higher layer, higher order, then later root, then later in the walk.</summary>
    public bool DrawsAfter(CanvasBatch other)
    {
        if (SortingLayer != other.SortingLayer) return SortingLayer > other.SortingLayer;
        if (SortingOrder != other.SortingOrder) return SortingOrder > other.SortingOrder;
        return RootIndex != other.RootIndex ? RootIndex > other.RootIndex : WalkIndex > other.WalkIndex;
    }
}
