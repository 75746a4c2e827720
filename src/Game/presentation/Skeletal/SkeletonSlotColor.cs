using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;

namespace Kelto.Animation;

/// <summary>Tints named slots of a world skeleton with one colour; names the skeleton lacks are left out.</summary>
public sealed class SkeletonSlotColor : KeltoBehaviour
{
    [Required] public WorldSkeleton? skeletonAnimation;
    public string[] _slots = [];
    public Color color = Color.White;
    public bool setOnStart = true;
    public Slot?[] slots = [];

    public void SetColor()
    {
        foreach (var slot in slots)
            if (slot is not null) slot.Color = color;
    }

    protected override void OnCreate() => slots = new Slot?[_slots.Length];

    protected override void OnStart()
    {
        if (skeletonAnimation?.Skeleton is not { } skeleton) return;
        for (var i = 0; i < _slots.Length; i++) slots[i] = skeleton.FindSlot(_slots[i]);
        if (setOnStart) SetColor();
    }
}
