using Kelto.Gameplay;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// The sorting order of a root UI's own canvas. Setting it moves every nested canvas and sorting-order setter below
/// the root UI with it, each keeping its offset from the order the template gave the root canvas.
/// </summary>
public sealed class RootUISortingController : Component
{
    private int baseOrder;
    private Canvas? canvas;
    private readonly List<CanvasBaseOrder> sortables = [];
    private readonly List<ISortingOrderSetter> sortableRenderers = [];

    public int SortingOrder
    {
        get => CreatedCanvas.SortingOrder;
        set
        {
            foreach (var nested in sortables) nested.canvas.SortingOrder = value - baseOrder + nested.baseOrder;
            foreach (var setter in sortableRenderers) setter.SetOrder(value);
            canvas!.SortingOrder = value;
        }
    }

    /// <summary>The root canvas's sorting layer, which comes before every order; the nested canvases keep their own.</summary>
    public int SortingLayerID
    {
        get => CreatedCanvas.SortingLayer;
        set => CreatedCanvas.SortingLayer = value;
    }

    private Canvas CreatedCanvas
    {
        get
        {
            // The text is built only when it fails: the canvas reads the order on every allocation.
            if (canvas is null) DebugLog.Assert(false, SceneObject + " RootUISortingController used before it was created");
            return canvas!;
        }
    }

    protected override void OnCreate()
    {
        canvas = GetComponent<Canvas>();
        DebugLog.Assert(canvas is not null, SceneObject + " RootUISortingController needs a Canvas on its object");
        canvas!.OverrideSorting = true;
        baseOrder = canvas.SortingOrder;
        RegisterNestedUI(SceneObject);
    }

    /// <summary>Registers the canvases (at their current orders) and sorting-order setters found below the object, for a nested UI attached later.</summary>
    public void RegisterNestedUI(SceneObject nested)
    {
        foreach (var found in nested.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            if (found != canvas && IsSwitchedOnBelow(found, nested)) sortables.Add(new CanvasBaseOrder(found, found.SortingOrder));
        }
        foreach (var found in nested.GetComponentsInChildren<ISortingOrderSetter>(includeInactive: true))
        {
            if (IsSwitchedOnBelow((Component)found, nested)) sortableRenderers.Add(found);
        }
    }

    // By the own flags: while a new copy is being switched on, its children are not yet active in the hierarchy.
    private static bool IsSwitchedOnBelow(Component component, SceneObject top)
    {
        for (var t = component.Transform; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf) return false;
            if (t.SceneObject == top) return true;
        }
        return true;
    }
}
