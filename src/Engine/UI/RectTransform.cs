using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle. The anchors are fractions of
/// the parent's rectangle (0,0 lower left, 1,1 upper right); where they coincide the element keeps its own size,
/// where they differ it stretches with the parent by <see cref="SizeDelta"/> more. <see cref="AnchoredPosition"/>
/// puts the element's <see cref="Pivot"/> relative to the point between the anchors. Units are canvas units, y up.
/// The UI layout pass writes <see cref="Transform.LocalPosition"/> from these values (a root canvas also gets the
/// canvas scale), so the inherited placement reads in screen pixels; set the rectangle values, not the position.
/// Rotation is not applied to UI elements.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get => pivot; set => pivot = value; }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The rectangle in its own units, relative to its pivot, as the current values place it.</summary>
    public Rect Rect => ComputePlacement().LocalRect;

    /// <summary>The rectangle in its root canvas's units (origin at the canvas's lower left corner), scales applied.</summary>
    public Rect CanvasRect => ComputePlacement().CanvasRect;

    /// <summary>
    /// Where the last UI layout pass put the element on the screen, in pixels with y up: what was drawn and
    /// what the pointer is tested against.
    /// </summary>
    internal Rect ScreenRect { get; set; }

    /// <summary>The element's own size at the last layout pass, before any scale.</summary>
    internal Vector2 LaidSize { get; set; }

    /// <summary>Screen pixels per unit of this element's own size at the last layout pass: the canvas scale times the element scales.</summary>
    internal Vector2 PixelsPerUnit { get; set; } = Vector2.One;

    /// <summary>The canvas groups' state at the last layout pass: opacity multiplied down, the two flags and-ed.</summary>
    internal float AlphaInHierarchy { get; set; }
    internal bool BlocksRaycastsInHierarchy { get; set; }
    internal bool InteractableInHierarchy { get; set; } = true;

    /// <summary>Anchors the element to one edge of its parent, <paramref name="inset"/> in from it and <paramref name="size"/> long across it.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var vertical = edge is RectEdge.Top or RectEdge.Bottom;
        var fromEnd = edge is RectEdge.Top or RectEdge.Right;
        var anchor = fromEnd ? 1f : 0f;
        var pivotOnAxis = vertical ? pivot.Y : pivot.X;
        var position = fromEnd ? -inset - size * (1 - pivotOnAxis) : inset + size * pivotOnAxis;
        if (vertical)
        {
            anchorMin.Y = anchorMax.Y = anchor;
            sizeDelta.Y = size;
            anchoredPosition.Y = position;
        }
        else
        {
            anchorMin.X = anchorMax.X = anchor;
            sizeDelta.X = size;
            anchoredPosition.X = position;
        }
    }

    /// <summary>Makes the element <paramref name="size"/> long along the axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == RectAxis.Horizontal) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    internal UiPlacement ComputePlacement()
    {
        if (SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas) return UiPlacement.ForScreen(canvas.Size, pivot);
        if (Parent is RectTransform parent) return parent.ComputePlacement().Child(this, out _);
        return new UiPlacement(anchoredPosition, new Vector2(LocalScale.X, LocalScale.Y), sizeDelta, pivot);
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.ComputePlacement().Size : Vector2.Zero;

    internal override Transform CreateBlank(SceneObject owner) => new RectTransform(owner);

    protected internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is not RectTransform rect) return;
        anchorMin = rect.anchorMin;
        anchorMax = rect.anchorMax;
        pivot = rect.pivot;
        anchoredPosition = rect.anchoredPosition;
        sizeDelta = rect.sizeDelta;
    }
}
