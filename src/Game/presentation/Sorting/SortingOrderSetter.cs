using Kelto.Utils;
using Sprintfield.Engine.Rendering;

namespace Kelto.Gameplay;

/// <summary>
/// Moves the drawing orders of its renderers and sorting groups together: each keeps the offset it had when the
/// setter was created from the base order set.
/// </summary>
public class SortingOrderSetter : KeltoBehaviour, ISortingOrderSetter
{
    private const int PathLevels = 5;

    public MeshRenderer?[] graphics = [];
    public SortingGroup?[] sortingGroups = [];

    // Each renderer's order as found at creation, then each sorting group's; null until then.
    private int[]? baseOrders;

    public MeshRenderer?[] Graphics
    {
        get => graphics;
        set => graphics = value;
    }

    public int GraphicsCount => graphics.Length;

    public int CurrentBaseOrder { get; set; }

    /// <summary>The largest order found at creation.</summary>
    public int MaxBaseOrder { get; set; }

    protected override void OnCreate()
    {
        baseOrders = new int[graphics.Length + sortingGroups.Length];
        for (var i = 0; i < graphics.Length; i++) baseOrders[i] = Renderer(i).SortingOrder;
        for (var i = 0; i < sortingGroups.Length; i++) baseOrders[graphics.Length + i] = Group(i).SortingOrder;
        MaxBaseOrder = baseOrders.Length == 0 ? 0 : baseOrders.Max();
    }

    public void SetOrder(int sortingOrder)
    {
        if (baseOrders is null)
        {
            World.Log.Warning("base order is null");
            return;
        }
        CurrentBaseOrder = sortingOrder;
        for (var i = 0; i < graphics.Length; i++) Renderer(i).SortingOrder = sortingOrder + baseOrders[i];
        for (var i = 0; i < sortingGroups.Length; i++) Group(i).SortingOrder = sortingOrder + baseOrders[graphics.Length + i];
    }

    private MeshRenderer Renderer(int index)
    {
        if (graphics[index] is null) DebugLog.AssertFormat(false, "Null graphics item #{0} at SortingOrderSetter {1}", index, SceneObject.PathInHierarchy(PathLevels));
        return graphics[index]!;
    }

    private SortingGroup Group(int index)
    {
        if (sortingGroups[index] is null) DebugLog.AssertFormat(false, "Null sorting group item #{0} at SortingOrderSetter {1}", index, SceneObject.PathInHierarchy(PathLevels));
        return sortingGroups[index]!;
    }
}
