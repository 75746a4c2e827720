using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Children one after another along one axis, <see cref="Spacing"/> apart, each keeping its size unless the
/// group forces it to expand: along the main axis the children then share the free length equally, across it
/// each fills the padded group.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing;
    public bool ChildForceExpandWidth;
    public bool ChildForceExpandHeight;

    private protected abstract bool IsVertical { get; }

    internal override void Arrange(RectTransform group, Vector2 size)
    {
        var count = CountArranged(group);
        if (count == 0) return;
        var inner = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var main = IsVertical ? 1 : 0;
        var expandMain = IsVertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        var expandCross = IsVertical ? ChildForceExpandWidth : ChildForceExpandHeight;
        var shared = (inner[main] - Spacing * (count - 1)) / count;

        var content = Spacing * (count - 1);
        foreach (var child in group.ChildList)
            if (IsArranged(child)) content += expandMain ? shared : CurrentSize((RectTransform)child, size)[main];

        var fromLeft = AlignmentFactors.FromLeft(ChildAlignment);
        var fromTop = AlignmentFactors.FromTop(ChildAlignment);
        var along = IsVertical ? Padding.Top + (inner.Y - content) * fromTop : Padding.Left + (inner.X - content) * fromLeft;
        foreach (var transform in group.ChildList)
        {
            if (!IsArranged(transform)) continue;
            var child = (RectTransform)transform;
            var childSize = CurrentSize(child, size);
            if (expandMain) childSize[main] = shared;
            if (expandCross) childSize[1 - main] = inner[1 - main];
            if (IsVertical) Place(child, Padding.Left + (inner.X - childSize.X) * fromLeft, along, childSize);
            else Place(child, along, Padding.Top + (inner.Y - childSize.Y) * fromTop, childSize);
            along += childSize[main] + Spacing;
        }
    }
}
