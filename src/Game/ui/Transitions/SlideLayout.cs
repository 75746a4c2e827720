using System.Numerics;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>Where a sliding rectangle is: its anchored position, pivot and anchors.</summary>
internal readonly record struct SlideLayout(Vector2 Position, Vector2 Pivot, Vector2 AnchorMin, Vector2 AnchorMax)
{
    public static SlideLayout Of(RectTransform rect) => new(rect.AnchoredPosition, rect.Pivot, rect.AnchorMin, rect.AnchorMax);

    /// <summary>The same layout moved just outside that edge of the parent.</summary>
    public SlideLayout OnEdge(ScreenEdge edge) => new(
        ScreenEdgeUtils.GetPositionOnEdge(edge, Position),
        ScreenEdgeUtils.GetPivotOnEdge(edge, Pivot),
        ScreenEdgeUtils.GetAnchorOnEdge(edge, AnchorMin),
        ScreenEdgeUtils.GetAnchorOnEdge(edge, AnchorMax));

    /// <summary>Unclamped, so an overshooting ease carries the rectangle past its rest and back.</summary>
    public static SlideLayout Lerp(in SlideLayout from, in SlideLayout to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        Vector2.Lerp(from.Pivot, to.Pivot, t),
        Vector2.Lerp(from.AnchorMin, to.AnchorMin, t),
        Vector2.Lerp(from.AnchorMax, to.AnchorMax, t));

    /// <summary>How far a transition begun at <paramref name="start"/> has come, at most 1.</summary>
    public static float Progress(float start, float duration, float now) => MathF.Min((now - start) / duration, 1f);

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchoredPosition = Position;
        rect.Pivot = Pivot;
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
    }
}
