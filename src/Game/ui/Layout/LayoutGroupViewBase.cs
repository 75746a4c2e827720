using System.Numerics;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Stacks its element children along one axis and leaves out the hidden ones, so a row of optional badges closes up.
/// It lays out when its node is shown, and again at the end of a frame in which an element was shown or hidden (one
/// build however many changed), never while hidden. It uses the elements' current sizes and stretches nothing; an
/// element wider than the space inside the padding across the axis is narrowed to it.
/// </summary>
public abstract class LayoutGroupViewBase : UIViewEmptyBase
{
    private const int Horizontal = 0;
    private const int Vertical = 1;

    public Padding padding;
    public Alignment childAlignment = Alignment.UpperLeft;
    public float spacing;

    private bool elementChanged;
    private readonly List<LayoutElementView> uiElements = [];
    private readonly List<RectTransform> elementsRects = [];
    private Vector2 totalSize;
    private RectTransform? rectTransform;

    /// <summary>The content size along each axis at the last build, padding included.</summary>
    public Vector2 TotalSize => totalSize;

    protected abstract bool IsVertical { get; }

    private RectTransform Rect => rectTransform ??= (RectTransform)Transform;

    private int MainAxis => IsVertical ? Vertical : Horizontal;

    protected override void OnCreate() => Enabled = false;

    /// <summary>Its element children active now; elements added later, or on objects inactive now, are never laid out.</summary>
    public override void OneTimeInitialization()
    {
        Enabled = false;
        _ = Rect;
        uiElements.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy && child.GetComponent<LayoutElementView>() is { } element) uiElements.Add(element);
        }
    }

    public override void Show(object? message)
    {
        Enabled = true;
        Build();
    }

    public override void Hide() => Enabled = false;

    public void OnElementShown() => elementChanged = true;

    public void OnElementHidden() => elementChanged = true;

    protected override void OnLateUpdate()
    {
        if (!elementChanged) return;
        elementChanged = false;
        Build();
    }

    private void Build()
    {
        elementsRects.Clear();
        foreach (var element in uiElements)
        {
            if (element.IsShown) elementsRects.Add(element.Rect);
        }
        totalSize = new Vector2(Measure(Horizontal), Measure(Vertical));
        Place(Horizontal);
        Place(Vertical);
    }

    private float Measure(int axis)
    {
        var pad = PaddingAlong(axis);
        float total;
        if (axis == MainAxis)
        {
            total = pad;
            foreach (var rect in elementsRects) total += SizeOf(rect, axis) + spacing;
            if (elementsRects.Count > 0) total -= spacing;
        }
        else
        {
            total = pad;
            foreach (var rect in elementsRects) total = MathF.Max(total, SizeOf(rect, axis) + pad);
        }
        return total;
    }

    private void Place(int axis)
    {
        var available = SizeOf(Rect, axis);
        var pad = PaddingAlong(axis);
        if (axis != MainAxis)
        {
            foreach (var rect in elementsRects)
            {
                var size = MathF.Min(SizeOf(rect, axis), available - pad);
                SetAlong(rect, axis, StartOffset(axis, size, available), size);
            }
            return;
        }
        var along = TotalAlong(axis);
        var pos = (float)LeadingPadding(axis);
        if (available > along) pos = StartOffset(axis, along - pad, available);
        foreach (var rect in elementsRects)
        {
            var size = SizeOf(rect, axis);
            SetAlong(rect, axis, pos, size);
            pos += size + spacing;
        }
    }

    /// <summary>How far in from the leading edge content of extent <paramref name="extent"/> starts: the alignment's share of the space left.</summary>
    private float StartOffset(int axis, float extent, float available)
    {
        var surplus = available - (PaddingAlong(axis) + extent);
        var anchor = (int)childAlignment;
        var factor = (axis == Horizontal ? anchor % 3 : anchor / 3) * 0.5f;
        return LeadingPadding(axis) + surplus * factor;
    }

    private float TotalAlong(int axis) => axis == Horizontal ? totalSize.X : totalSize.Y;

    private int PaddingAlong(int axis) => axis == Horizontal ? padding.Horizontal : padding.Vertical;

    private int LeadingPadding(int axis) => axis == Horizontal ? padding.Left : padding.Top;

    private static float SizeOf(RectTransform rect, int axis) => axis == Horizontal ? rect.Rect.Width : rect.Rect.Height;

    private static void SetAlong(RectTransform rect, int axis, float inset, float size) =>
        rect.SetInsetAndSizeFromParentEdge(axis == Horizontal ? RectEdge.Left : RectEdge.Top, inset, size);
}
