using System.Numerics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Draws the UI elements below it. A root canvas (one with no canvas above it) covers the screen, scaled by the
/// <see cref="CanvasScaler"/> on its object; a nested canvas is laid out like any element and, with
/// <see cref="OverrideSorting"/>, is drawn at its own <see cref="SortingLayer"/> and <see cref="SortingOrder"/> instead
/// of its parent's. Canvases draw after the 3D view from the lowest layer to the highest and, within a layer, from
/// the lowest order to the highest, ties in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Comes before the order: a canvas on a higher layer draws in front whatever the orders say.</summary>
    public int SortingLayer;
    public int SortingOrder;
    public bool OverrideSorting;

    /// <summary>The camera that the canvas's world-related helpers look through; the canvas itself draws on the screen either way.</summary>
    public Camera? WorldCamera;

    public RectTransform RectTransform => UiElement.RectTransformOf(this);

    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>The topmost canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } above) root = above;
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit: the root canvas's scaler's answer for the current screen, or 1 without one.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            var screen = World.Screen;
            return root.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactorFor(screen.Width, screen.Height) : 1f;
        }
    }

    /// <summary>The root canvas's size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = World.Screen;
            return new Vector2(screen.Width, screen.Height) / ScaleFactor;
        }
    }

    protected override void OnEnable() => World.Ui.Add(this);

    protected override void OnDisable() => World.Ui.Remove(this);
}
