using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Where a rectangle ends up on its root canvas: its pivot point in canvas units, the scale it is drawn at and
/// its own size before that scale. Children are placed from their parent's placement, so one walk down the tree
/// places everything.
/// </summary>
internal readonly record struct UiPlacement(Vector2 Pivot, Vector2 Scale, Vector2 Size, Vector2 PivotFraction)
{
    /// <summary>A root canvas: its lower left corner at the origin, unscaled.</summary>
    public static UiPlacement ForScreen(Vector2 canvasSize, Vector2 pivotFraction) =>
        new(canvasSize * pivotFraction, Vector2.One, canvasSize, pivotFraction);

    /// <summary>The rectangle in the canvas's units, after scaling.</summary>
    public Rect CanvasRect
    {
        get
        {
            var size = Size * Scale;
            return new Rect(Pivot.X - size.X * PivotFraction.X, Pivot.Y - size.Y * PivotFraction.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in its own units, relative to its own pivot.</summary>
    public Rect LocalRect => new(-Size.X * PivotFraction.X, -Size.Y * PivotFraction.Y, Size.X, Size.Y);

    /// <summary>Places a child; <paramref name="local"/> is its pivot relative to this rectangle's pivot, in this rectangle's units.</summary>
    public UiPlacement Child(RectTransform child, out Vector2 local)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var pivot = child.Pivot;
        var size = Size * (anchorMax - anchorMin) + child.SizeDelta;
        // The anchored position is measured from the point between the anchors at the child's pivot fraction.
        var reference = anchorMin + (anchorMax - anchorMin) * pivot;
        local = (reference - PivotFraction) * Size + child.AnchoredPosition;
        var scale = child.LocalScale;
        return new UiPlacement(Pivot + Scale * local, Scale * new Vector2(scale.X, scale.Y), size, pivot);
    }
}
