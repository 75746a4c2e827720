/*
 * Derives a base order from the object's position at creation, then again whenever the late-update
 * timer runs out. SetOrder in the base class adds it to the orders recorded at creation.
 */
using System.Numerics;
using Sprintfield.Engine;

namespace Kelto.Gameplay;

/// <summary>Sets its group's order from the object's world x and y, by the settings' factors, every <see cref="timerMax"/> seconds.</summary>
public sealed class SortingOrderController : SortingOrderSetter
{
    [Required] public SortingOrderSettingsModel? sortingModel;
    public Vector2 positionOffset;
    public bool runOnce;
    public float timerMax = 0.1f;

    private float timer;

    protected override void OnCreate()
    {
        // Must run first: until the base has recorded the orders, SetOrder only warns and returns.
        base.OnCreate();
        if (runOnce && !Enabled) return;
        Recompute();
        if (runOnce) Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (PositionSorting.CountDown(ref timer, timerMax, World.Time.DeltaTime)) Recompute();
    }

    private void Recompute()
    {
        if (sortingModel is null) return;
        var position = Transform.Position;
        var factor = sortingModel.positionToOrderFactor;
        // Floor rounds down below zero too: a sum of -2.5 gives -3, where a bare cast gives -2.
        var order = (int)MathF.Floor(factor.X * (position.X + positionOffset.X) + factor.Y * (position.Y + positionOffset.Y) + sortingModel.orderAtOrigin);
        if (order != CurrentBaseOrder) SetOrder(order);
    }
}
