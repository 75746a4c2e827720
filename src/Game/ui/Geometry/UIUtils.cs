using System.Numerics;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Geometry of rectangles in canvas units: sizes and positions (also of rectangles a layout group places), edge
/// setters, and conversions of world and screen points to canvas positions. Absolute positions are measured from
/// the root canvas's lower left corner.
/// </summary>
public static class UIUtils
{
    /// <summary>
    /// A root rectangle is the canvas's width; one stretched across its parent is the parent's width less its
    /// offsets; one whose parent's layout group forces widths gets the share the group gives it.
    /// </summary>
    public static float GetRectWidth(RectTransform rect)
    {
        if (rect.Parent is not RectTransform parent) return CanvasSize.Width;
        if (MathsUtils.Approximately(rect.AnchorMin.X, 0) && MathsUtils.Approximately(rect.AnchorMax.X, 1))
        {
            return GetRectWidth(parent) - rect.OffsetMin.X + rect.OffsetMax.X;
        }
        switch (parent.SceneObject.GetComponent<LinearLayoutGroup>())
        {
            case VerticalLayoutGroup { ChildForceExpandWidth: true } vertical:
                return GetRectWidth(parent) - vertical.Padding.Horizontal;
            case HorizontalLayoutGroup { ChildForceExpandWidth: true } horizontal:
                var children = ActiveChildCount(parent);
                var width = GetRectWidth(parent) - horizontal.Spacing * (children - 1);
                return children > 0 ? width / children : width;
            default:
                return rect.Rect.Width;
        }
    }

    public static float GetRectHeight(RectTransform rect) => rect.Parent is RectTransform ? rect.Rect.Height : CanvasSize.Height;

    /// <summary>One axis: where the rectangle's lower (or left) edge lies above its parent's.</summary>
    public static float GetLowerCornerRelativeToParentLowerCorner(float anchorMin, float anchorMax, float offsetMin, float position, float pivot, float size, float parentSize) =>
        MathsUtils.Approximately(anchorMin, anchorMax) ? anchorMin * parentSize + position - pivot * size : anchorMin * parentSize + offsetMin;

    /// <summary>The rectangle's point at <paramref name="desiredPivot"/> (fractions of it), from its parent's lower left corner.</summary>
    public static Vector2 GetPositionInParent(RectTransform rect, Vector2 desiredPivot)
    {
        var parent = rect.Parent as RectTransform;
        var parentWidth = parent is null ? CanvasSize.Width : GetRectWidth(parent);
        var parentHeight = parent is null ? CanvasSize.Height : GetRectHeight(parent);
        var size = new Vector2(GetRectWidth(rect), GetRectHeight(rect));
        var offsetMin = rect.OffsetMin;
        var position = rect.AnchoredPosition;
        var pivot = rect.Pivot;
        if (parent?.SceneObject.GetComponent<HorizontalLayoutGroup>() is not null)
        {
            var slot = parentWidth / ActiveChildCount(parent) * ActiveSiblingsBefore(rect);
            position.X = offsetMin.X = slot;
            pivot.X = 0;
        }
        var corner = new Vector2(
            GetLowerCornerRelativeToParentLowerCorner(rect.AnchorMin.X, rect.AnchorMax.X, offsetMin.X, position.X, pivot.X, size.X, parentWidth),
            GetLowerCornerRelativeToParentLowerCorner(rect.AnchorMin.Y, rect.AnchorMax.Y, offsetMin.Y, position.Y, pivot.Y, size.Y, parentHeight));
        return desiredPivot == Vector2.Zero ? corner : corner + desiredPivot * size;
    }

    /// <summary>The rectangle's pivot (its lower left corner with <paramref name="zeroPivot"/>) from the root canvas's lower left corner, summing up to <paramref name="depthLimit"/> parents.</summary>
    public static Vector2 GetAbsolutePosition(RectTransform rect, int depthLimit, bool zeroPivot)
    {
        var position = GetPositionInParent(rect, zeroPivot ? Vector2.Zero : rect.Pivot);
        if (depthLimit > 0 && rect.Parent is RectTransform { Parent: not null } parent) position += GetAbsolutePosition(parent, depthLimit - 1, true);
        return position;
    }

    public static Vector2 GetCombinedAnchoredPosition(RectTransform rect, int depthLimit)
    {
        var position = rect.AnchoredPosition;
        if (depthLimit > 0 && rect.Parent is RectTransform { Parent: not null } parent) position += GetCombinedAnchoredPosition(parent, depthLimit - 1);
        return position;
    }

    /// <summary>The direct children active by their own flag.</summary>
    public static int ActiveChildCount(Transform transform)
    {
        var count = 0;
        foreach (var child in transform.Children)
        {
            if (child.SceneObject.ActiveSelf) count++;
        }
        return count;
    }

    public static Vector2 GetParentPosition(RectTransform rect) => ((RectTransform)rect.Parent!).AnchoredPosition;

    /// <summary>Shrinks the width or the height, keeping the anchors, until width / height is <paramref name="aspect"/>.</summary>
    public static void DecreaseSizeToFitAspect(RectTransform rect, float aspect)
    {
        var size = rect.Rect.Size;
        var originalAspect = size.X / size.Y;
        DebugLog.Log(LogTag.UI, "aspect " + aspect);
        DebugLog.Log(LogTag.UI, "originalAspect " + originalAspect);
        if (aspect < originalAspect) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.Y * aspect);
        else if (aspect > originalAspect) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.X / aspect);
    }

    public static void SetLeft(RectTransform rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetBottom(RectTransform rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    public static void SetRight(RectTransform rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = right };

    public static void SetTop(RectTransform rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = top };

    public static void SetWidth(RectTransform rect, float width) => rect.SizeDelta = rect.SizeDelta with { X = width };

    public static void SetHeight(RectTransform rect, float height) => rect.SizeDelta = rect.SizeDelta with { Y = height };

    public static void Set(RectTransform rect, Vector2 position) => rect.AnchoredPosition = position;

    public static void SetX(RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    public static void SetY(RectTransform rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    public static (int Width, int Height) ScreenResolution
    {
        get
        {
            var screen = World.Current.Screen;
            return (screen.Width, screen.Height);
        }
    }

    /// <summary>The point as seen through the camera, relative to the centre of the canvas's rectangle.</summary>
    public static Vector2 WorldToCanvasPosition(Vector3 worldPoint, Canvas canvas, Camera camera)
    {
        var rect = canvas.RectTransform;
        return FromViewport(camera.WorldToViewportPoint(worldPoint), GetRectWidth(rect), GetRectHeight(rect));
    }

    public static Vector2 WorldToCanvasPosition(Vector2 worldPoint, Camera camera) =>
        FromViewport(camera.WorldToViewportPoint(new Vector3(worldPoint, 0)), CanvasSize.Width, CanvasSize.Height);

    public static Vector2 ScreenToCanvasPosition(Vector2 screenPoint, RectTransform canvasRect, Camera camera) =>
        FromViewport(camera.ScreenToViewportPoint(new Vector3(screenPoint, 0)), GetRectWidth(canvasRect), GetRectHeight(canvasRect));

    /// <summary>Equal key sets with equal values; two missing dictionaries are equal, one missing is not.</summary>
    public static bool CompareParameters(Dictionary<string, string>? a, Dictionary<string, string>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        if (a.Count != b.Count) return false;
        foreach (var (key, value) in a)
        {
            if (!b.TryGetValue(key, out var other) || other != value) return false;
        }
        return true;
    }

    private static Vector2 FromViewport(Vector3 viewport, float width, float height) =>
        new((viewport.X - 0.5f) * width, (viewport.Y - 0.5f) * height);

    private static int ActiveSiblingsBefore(RectTransform rect)
    {
        var count = 0;
        foreach (var sibling in rect.Parent!.Children)
        {
            if (sibling == rect) break;
            if (sibling.SceneObject.ActiveSelf) count++;
        }
        return count;
    }
}
