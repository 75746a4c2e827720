using Kelto.Utils;

namespace Kelto.UI;

/// <summary>
/// Hands out root-UI sorting orders in slots, so that the screen drawn last is in front of every other, and moves
/// all orders down when they near the ceiling.
/// </summary>
public sealed class CanvasSortingController : KeltoBehaviour
{
    public int slotSize = 100;
    public int maxSortingOrder = 29000;

    private IntRange sortingOrderRange;

    public int SlotSize => slotSize;

    /// <summary>The order of the rearmost of <paramref name="slots"/> consecutive slots in front of every given root UI.</summary>
    public int AllocateSortingOrderInFront(IReadOnlyList<RootUIController> rootUIs, int slots)
    {
        CalculateSortingOrderRange(rootUIs);
        var max = sortingOrderRange.max;
        if (max < maxSortingOrder - slots * slotSize) return max + slotSize;
        var min = sortingOrderRange.min;
        // No positive order: nothing to move down.
        if (min == int.MaxValue) return max + slotSize;
        DebugLog.Log(LogTag.UI, "Reseting sorting orders in Canvas. Subtracting " + min);
        for (var i = 0; i < rootUIs.Count; i++) rootUIs[i].SortingController.SortingOrder -= min;
        return max - min + slotSize;
    }

    /// <summary>The largest order, and the smallest above 0: the bottom layer at 0 or below never sets the minimum.</summary>
    public void CalculateSortingOrderRange(IReadOnlyList<RootUIController> rootUIs)
    {
        sortingOrderRange.max = 0;
        sortingOrderRange.min = int.MaxValue;
        for (var i = 0; i < rootUIs.Count; i++)
        {
            var order = rootUIs[i].SortingController.SortingOrder;
            sortingOrderRange.max = Math.Max(sortingOrderRange.max, order);
            if (order > 0 && order < sortingOrderRange.min) sortingOrderRange.min = order;
        }
    }
}
