using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// The world's UI: its canvases, the layout pass, the draw list and the event system. Each frame, right after
/// input is polled, <see cref="Events"/> hands the pointer and the keyboard to the UI, hit-testing what the last
/// pass drew; after the late callbacks, <see cref="UpdateLayout"/> places every element and rebuilds
/// <see cref="DrawList"/> for the host to draw after the 3D view. The pass walks each root canvas once, top down:
/// canvas groups fold into their subtree, layout groups arrange their children before those are placed, and
/// elements with graphics are collected per canvas batch; then the batches are sorted and drawn.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<CanvasBatch> batches = new();
    private readonly List<Graphic> hitTargets = new(256);
    private int batchCount;
    private int walkIndex;
    private RectTransform? walkRoot;

    internal UiSystem(World world)
    {
        this.world = world;
        Events = new EventSystem(world, this);
    }

    public EventSystem Events { get; }
    public UiDrawList DrawList { get; } = new();

    /// <summary>The glyph widths text is laid out with; the host sets those of the font it draws.</summary>
    public IFontMetrics FontMetrics { get; set; } = FixedWidthFontMetrics.Default;

    /// <summary>The topmost graphic under a screen point (pixels, y up) that catches the pointer, as last drawn.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
        {
            var graphic = hitTargets[i];
            if (graphic.IsActiveAndEnabled && graphic.RectTransform.ScreenRect.Contains(screenPoint)) return graphic;
        }
        return null;
    }

    /// <summary>Places every element and rebuilds the draw list now; the frame does it before drawing.</summary>
    public void UpdateLayout()
    {
        DrawList.Clear();
        hitTargets.Clear();
        batchCount = 0;
        walkIndex = 0;
        var screen = new Vector2(world.Screen.Width, world.Screen.Height);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Transform is not RectTransform root || !canvas.IsRootCanvas) continue;
            walkRoot = root;
            var scale = canvas.ScaleFactor;
            var size = screen / scale;
            var placement = UiPlacement.ForScreen(size, root.Pivot);
            root.AnchorMin = Vector2.Zero;
            root.AnchorMax = Vector2.Zero;
            root.SizeDelta = size;
            root.AnchoredPosition = placement.Pivot;
            root.LocalPosition = new Vector3(placement.Pivot * scale, root.LocalPosition.Z);
            root.LocalScale = new Vector3(scale, scale, 1);
            Visit(root, placement, scale, new GroupState(1f, true, true), NextBatch(canvas.SortingLayer, canvas.SortingOrder, i), i);
        }
        walkRoot = null;
        SortBatches();
        for (var b = 0; b < batchCount; b++)
        {
            var elements = batches[b].Elements;
            for (var e = 0; e < elements.Count; e++) Emit(elements[e]);
        }
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void DispatchInput() => Events.Process(world.Input);

    private void Visit(RectTransform element, in UiPlacement placement, float scale, GroupState groups, CanvasBatch batch, int rootIndex)
    {
        LayoutGroup? layoutGroup = null;
        var hasGraphic = false;
        var components = element.SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case CanvasGroup group:
                    groups = new GroupState(groups.Alpha * group.Alpha, groups.BlocksRaycasts && group.BlocksRaycasts, groups.Interactable && group.Interactable);
                    break;
                case Canvas { OverrideSorting: true } nested when nested.Transform != walkRoot:
                    batch = NextBatch(nested.SortingLayer, nested.SortingOrder, rootIndex);
                    break;
                case LayoutGroup arranging:
                    layoutGroup ??= arranging;
                    break;
                case Graphic:
                    hasGraphic = true;
                    break;
            }
        }
        element.ScreenRect = Scaled(placement.CanvasRect, scale);
        element.PixelsPerUnit = placement.Scale * scale;
        element.LaidSize = placement.Size;
        element.AlphaInHierarchy = groups.Alpha;
        element.BlocksRaycastsInHierarchy = groups.BlocksRaycasts;
        element.InteractableInHierarchy = groups.Interactable;
        // Below a hidden group that lets the pointer through, nothing can be seen or hit.
        if (groups.Alpha <= 0 && !groups.BlocksRaycasts) return;
        if (hasGraphic) batch.Elements.Add(element);
        layoutGroup?.Arrange(element, placement.Size);

        var children = element.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveInHierarchy) continue;
            if (child.SceneObject.GetComponent<WorldPointFollower>() is { Enabled: true } follower)
            {
                follower.Follow(child, placement, scale);
                if (!follower.IsInView) continue;
            }
            var childPlacement = placement.Child(child, out var local);
            child.LocalPosition = new Vector3(local, child.LocalPosition.Z);
            Visit(child, childPlacement, scale, groups, batch, rootIndex);
        }
    }

    private void Emit(RectTransform element)
    {
        var components = element.SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (element.AlphaInHierarchy > 0) graphic.AddTo(DrawList, element, this);
            if (graphic.RaycastTarget && element.BlocksRaycastsInHierarchy) hitTargets.Add(graphic);
        }
    }

    private CanvasBatch NextBatch(int sortingLayer, int sortingOrder, int rootIndex)
    {
        if (batchCount == batches.Count) batches.Add(new CanvasBatch());
        var batch = batches[batchCount++];
        batch.SortingLayer = sortingLayer;
        batch.SortingOrder = sortingOrder;
        batch.RootIndex = rootIndex;
        batch.WalkIndex = walkIndex++;
        batch.Elements.Clear();
        return batch;
    }

    /// <summary>
    /// An insertion sort: the batches are few and nearly in order already, and unlike the list's own sort it
    /// makes no comparison delegate each frame.
    /// </summary>
    private void SortBatches()
    {
        for (var i = 1; i < batchCount; i++)
        {
            var batch = batches[i];
            var j = i - 1;
            for (; j >= 0 && batches[j].DrawsAfter(batch); j--) batches[j + 1] = batches[j];
            batches[j + 1] = batch;
        }
    }

    private static Rect Scaled(Rect rect, float scale) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

    private readonly record struct GroupState(float Alpha, bool BlocksRaycasts, bool Interactable);
}
