using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.Gameplay.UI;

/// <summary>
/// The full-screen touch surface every touch-driven part of the game listens to. Down and drag go out only while
/// <see cref="mainCanvasGroup"/> is interactable (input is off during popups and reports); up always goes out, so a
/// running runner is always stopped. Handlers run in the order added; removing one removes its last registration.
/// </summary>
public sealed class GameInputCapture : Component, ITouchInput, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public CanvasGroup? mainCanvasGroup;

    public event Action<TouchEvent>? OnTouchDownEvent;
    public event Action<TouchEvent>? OnTouchUpEvent;
    public event Action<TouchEvent>? OnTouchDragEvent;

    private bool IsInteractable => mainCanvasGroup is not { Interactable: false };

    protected override void OnCreate() => mainCanvasGroup ??= GetComponentInParent<CanvasGroup>(includeInactive: true);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable) OnTouchDownEvent?.Invoke(Of(eventData));
    }

    public void OnPointerUp(PointerEventData eventData) => OnTouchUpEvent?.Invoke(Of(eventData));

    /// <summary>Ends the current touch from code, before a delayed menu for instance.</summary>
    public void OnPointerUp() => OnTouchUpEvent?.Invoke(default);

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) OnTouchDragEvent?.Invoke(Of(eventData));
    }

    /// <summary>How many handlers each event holds: down, up, drag.</summary>
    internal (int Down, int Up, int Drag) HandlerCounts => (Count(OnTouchDownEvent), Count(OnTouchUpEvent), Count(OnTouchDragEvent));

    private static TouchEvent Of(PointerEventData eventData) => new(eventData.Position, eventData.Delta);

    private static int Count(Action<TouchEvent>? handlers) => handlers?.GetInvocationList().Length ?? 0;
}
