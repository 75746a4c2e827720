using Sprintfield.Engine.Rendering;

namespace Kelto.Gameplay;

/// <summary>Sets the order of the renderer on its object from its world height, every <see cref="timerMax"/> seconds: higher draws behind.</summary>
public sealed class SimpleYSorted : KeltoBehaviour
{
    public int sortingOrderBase = 5000;
    public float yOffset;
    public float accuracy = 10;
    public bool runOnce;
    public float timerMax = 0.1f;

    private MeshRenderer? rendererComponent;
    private float timer;

    protected override void OnCreate()
    {
        rendererComponent = GetComponent<MeshRenderer>();
        Recompute();
        if (runOnce) Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (PositionSorting.CountDown(ref timer, timerMax, World.Time.DeltaTime)) Recompute();
    }

    private void Recompute()
    {
        if (rendererComponent is not null) rendererComponent.SortingOrder = PositionSorting.YOrder(sortingOrderBase, Transform.Position.Y, yOffset, accuracy);
    }
}
