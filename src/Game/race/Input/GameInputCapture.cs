using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.Gameplay.UI;

/// <summary>
/// The full-screen touch surface every touch-driven part of the game listens to. Down and drag go out only while
/// <see cref="mainCanvasGroup"/> is interactable (input is off during popups and reports); up always goes out, so a
/// running runner is always stopped. Handlers run in the order added; removing one removes its last registration.
/// It also knows whether a touch is down on it, whatever the input switch said when it went down, so a touch held
/// since before its handlers arrived can still count.
/// </summary>
public sealed class GameInputCapture : Component, ITouchInput, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public CanvasGroup? mainCanvasGroup;

    public event Action<TouchEvent>? OnTouchDownEvent;
    public event Action<TouchEvent>? OnTouchUpEvent;
    public event Action<TouchEvent>? OnTouchDragEvent;

    /// <summary>Whether input is on: only then do touches go down and drag.</summary>
    public bool IsInteractable => mainCanvasGroup is not { Interactable: false };

    /// <summary>A touch went down on the surface and has not come up or been ended from code.</summary>
    public bool IsTouchHeld { get; private set; }

    protected override void OnCreate() => mainCanvasGroup ??= GetComponentInParent<CanvasGroup>(includeInactive: true);

    public void OnPointerDown(PointerEventData eventData)
    {
        IsTouchHeld = true;
        if (IsInteractable) OnTouchDownEvent?.Invoke(Of(eventData));
    }

    public void OnPointerUp(PointerEventData eventData) => EndTouch(Of(eventData));

    /// <summary>Ends the current touch from code, before a delayed menu for instance.</summary>
    public void OnPointerUp() => EndTouch(default);

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) OnTouchDragEvent?.Invoke(Of(eventData));
    }

    /// <summary>How many handlers each event holds: down, up, drag.</summary>
    internal (int Down, int Up, int Drag) HandlerCounts => (Count(OnTouchDownEvent), Count(OnTouchUpEvent), Count(OnTouchDragEvent));

    private void EndTouch(TouchEvent touch)
    {
        IsTouchHeld = false;
        OnTouchUpEvent?.Invoke(touch);
    }

    private static TouchEvent Of(PointerEventData eventData) => new(eventData.Position, eventData.Delta, eventData.PressPosition);

    private static int Count(Action<TouchEvent>? handlers) => handlers?.GetInvocationList().Length ?? 0;
}
