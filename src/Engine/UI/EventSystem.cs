using System.Numerics;
using Sprintfield.Engine.Input;

namespace Sprintfield.Engine.UI;

/// <summary>
/// Turns the world's pointer into UI events, right after input is polled each frame. The element hit is the
/// topmost graphic under the pointer, front to back over the last drawn order, among those that are raycast
/// targets below canvas groups that all block raycasts. Each kind of event goes to the nearest object at or above
/// the hit element that handles it, chosen when the pointer goes down: down at once; begin-drag and drag once the
/// pointer has moved <see cref="DragThreshold"/> pixels from the press, then drag on every frame it moves; on
/// release up, then click when the release is over the object that would take a click there and no drag began,
/// then end-drag. Events reach handlers whatever the canvas groups' interactable flags say: buttons and input
/// fields check those themselves, and so can any handler. The focused input field then gets the keyboard.
/// </summary>
public sealed class EventSystem
{
    /// <summary>The drag threshold at <see cref="ReferenceDpi"/>, in pixels.</summary>
    public const float DefaultDragThreshold = 10f;
    public const float ReferenceDpi = 160f;

    private readonly World world;
    private readonly UiSystem ui;
    private readonly PointerEventData pointer = new();
    private float? dragThreshold;
    private bool pressing;
    private bool clickAllowed;
    private SceneObject? upTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;

    internal EventSystem(World world, UiSystem ui)
    {
        this.world = world;
        this.ui = ui;
    }

    /// <summary>How far, in pixels, the pointer moves from the press before a drag begins: 10 at 160 dpi, in proportion to the screen's dpi unless set.</summary>
    public float DragThreshold
    {
        get => dragThreshold ?? DefaultDragThreshold * world.Screen.Dpi / ReferenceDpi;
        set => dragThreshold = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A drag threshold cannot be negative.");
    }

    /// <summary>The element under the pointer this frame.</summary>
    public SceneObject? HoveredObject { get; private set; }

    public InputField? FocusedField { get; private set; }

    /// <summary>Whether the pointer is over the object or an element below it.</summary>
    public bool IsPointerOver(SceneObject obj)
    {
        for (var t = HoveredObject?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == obj) return true;
        return false;
    }

    internal void Focus(InputField? field)
    {
        var previous = FocusedField;
        if (previous == field) return;
        FocusedField = field;
        try
        {
            previous?.OnFocusChanged(false);
            field?.OnFocusChanged(true);
        }
        catch (Exception e)
        {
            world.Log.Exception(e);
        }
    }

    internal void Process(InputState input)
    {
        var hit = ui.HitTest(input.PointerPosition)?.SceneObject;
        HoveredObject = hit;
        pointer.Position = input.PointerPosition;
        pointer.Delta = input.PointerDelta;
        pointer.HitObject = hit;
        if (input.PointerWentDown) Press(hit);
        else if (pressing && input.PointerHeld) Move();
        else if (pressing && input.PointerWentUp) Release(hit);

        if (FocusedField is { } field) Type(field, input);
    }

    private void Press(SceneObject? hit)
    {
        if (FocusedField is { } field && (hit is null || !IsAtOrBelow(hit, field.SceneObject))) Focus(null);
        pressing = true;
        clickAllowed = true;
        pointer.IsDragging = false;
        pointer.PressPosition = pointer.Position;
        var downTarget = Handler<IPointerDownHandler>(hit);
        upTarget = Handler<IPointerUpHandler>(hit);
        clickTarget = Handler<IPointerClickHandler>(hit);
        dragTarget = Handler<IBeginDragHandler>(hit) ?? Handler<IDragHandler>(hit) ?? Handler<IEndDragHandler>(hit);
        pointer.PressObject = downTarget ?? clickTarget;
        Send<IPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));
    }

    private void Move()
    {
        if (!pointer.IsDragging && dragTarget is not null && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            clickAllowed = false;
            Send<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
        }
        if (pointer.IsDragging && pointer.Delta != Vector2.Zero) Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? hit)
    {
        Send<IPointerUpHandler>(upTarget, static (h, e) => h.OnPointerUp(e));
        if (clickAllowed && clickTarget is not null && Handler<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        if (pointer.IsDragging) Send<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        pressing = false;
        pointer.IsDragging = false;
        pointer.PressObject = null;
        upTarget = clickTarget = dragTarget = null;
    }

    /// <summary>The nearest object at or above <paramref name="obj"/> with an active component handling T.</summary>
    private static SceneObject? Handler<T>(SceneObject? obj) where T : class
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null) return;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
            }
        }
    }

    private void Type(InputField field, InputState input)
    {
        if (!field.IsInteractable)
        {
            Focus(null);
            return;
        }
        try
        {
            field.ApplyKeys(input);
        }
        catch (Exception e)
        {
            world.Log.Exception(e);
        }
    }

    private static bool IsAtOrBelow(SceneObject obj, SceneObject ancestor) => obj.Transform.IsChildOf(ancestor.Transform);
}
