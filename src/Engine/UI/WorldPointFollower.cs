using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Keeps its UI element's pivot on a world point seen through <see cref="Projection"/>: a label over a runner's
/// head. The point is <see cref="Target"/>'s position plus <see cref="Offset"/> (the offset alone without a
/// target). The layout pass moves the element each frame, anchoring it to its parent's lower left corner; while
/// the point is behind the view the element is neither drawn nor hit.
/// </summary>
public sealed class WorldPointFollower : Component
{
    public Transform? Target;
    public Vector3 Offset;
    public IWorldToScreen? Projection;

    /// <summary>Whether the point was in view at the last layout pass.</summary>
    public bool IsInView { get; private set; }

    internal void Follow(RectTransform element, in UiPlacement parent, float canvasScale)
    {
        var point = Target is { } target ? target.Position + Offset : Offset;
        var screen = Vector2.Zero;
        IsInView = Projection is not null && Projection.TryWorldToScreen(point, out screen) && IsFinite(screen);
        if (!IsInView) return;
        var onCanvas = screen / canvasScale;
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.Zero;
        element.AnchoredPosition = (onCanvas - parent.CanvasRect.Min) / parent.Scale;
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
