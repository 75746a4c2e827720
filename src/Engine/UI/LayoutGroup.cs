using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Arranges the active child elements of its object inside its rectangle, less <see cref="Padding"/>; the
/// content sits in the free space by <see cref="ChildAlignment"/>. The layout pass applies it before it places
/// the children, every frame, so children keep the anchors (upper left) and sizes the group gives them.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding;
    public Alignment ChildAlignment;

    /// <summary>Places the children for a group rectangle of <paramref name="size"/> canvas units.</summary>
    internal abstract void Arrange(RectTransform group, Vector2 size);

    internal static int CountArranged(RectTransform group)
    {
        var count = 0;
        foreach (var child in group.ChildList)
            if (IsArranged(child)) count++;
        return count;
    }

    internal static bool IsArranged(Transform child) => child is RectTransform && child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed;

    /// <summary>The child's size in a group of <paramref name="groupSize"/>, as its anchors make it now.</summary>
    internal static Vector2 CurrentSize(RectTransform child, Vector2 groupSize) => groupSize * (child.AnchorMax - child.AnchorMin) + child.SizeDelta;

    /// <summary>Puts the child's upper left corner <paramref name="x"/> right of and <paramref name="y"/> below the group's upper left corner.</summary>
    internal static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var pivot = child.Pivot;
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + pivot.X * size.X, -y - (1 - pivot.Y) * size.Y);
    }
}
