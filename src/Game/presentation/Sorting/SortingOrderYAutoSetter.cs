/*
 * Feeds the height-based order from PositionSorting to the group, at creation and then on a
 * late-update timer unless runOnce disables the component.
 */
namespace Kelto.Gameplay;

/// <summary>Sets its group's order from the object's world height, every <see cref="timerMax"/> seconds: higher draws behind.</summary>
public sealed class SortingOrderYAutoSetter : SortingOrderSetter
{
    public int sortingOrderBase = 5000;
    public float yOffset;
    public float accuracy = 10;
    public bool runOnce;
    public float timerMax = 0.1f;

    private float timer;

    protected override void OnCreate()
    {
        base.OnCreate();
        Recompute();
        if (runOnce) Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (PositionSorting.CountDown(ref timer, timerMax, World.Time.DeltaTime)) Recompute();
    }

    private void Recompute()
    {
        // With the defaults, a height of 2.57 gives 5000 - 25 = 4975.
        var order = PositionSorting.YOrder(sortingOrderBase, Transform.Position.Y, yOffset, accuracy);
        // CurrentBaseOrder starts at 0, where the recorded orders already hold.
        if (order != CurrentBaseOrder) SetOrder(order);
    }
}
