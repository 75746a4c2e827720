namespace Sprintfield.Engine.UI;

/// <summary>
/// Raises <see cref="Clicked"/> when the pointer goes down and up on it without dragging, while it is
/// interactable (its own flag and every canvas group above it). Tints its target graphic (the graphic on its own
/// object unless set) by its state: disabled, pressed while the pointer is on it, highlighted under the pointer,
/// normal otherwise.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool pressed;

    public bool Interactable = true;
    public Graphic? TargetGraphic;
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiEvent Clicked { get; } = new();

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>The tint for the frame being drawn; the groups' flag comes from the layout pass that is drawing it.</summary>
    internal Color CurrentTint
    {
        get
        {
            var groupsAllow = Transform is RectTransform rect ? rect.InteractableInHierarchy : CanvasGroup.AllowsInteraction(SceneObject);
            if (!Interactable || !groupsAllow) return DisabledColor;
            if (!World.Ui.Events.IsPointerOver(SceneObject)) return NormalColor;
            return pressed ? PressedColor : HighlightedColor;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => pressed = IsInteractable;

    public void OnPointerUp(PointerEventData eventData) => pressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) Clicked.Invoke();
    }

    protected override void OnEnable() => TintTarget();

    // Again at the start, for a graphic added to the object after the button.
    protected override void OnStart() => TintTarget();

    protected override void OnDisable()
    {
        pressed = false;
        if (TargetGraphic?.TintedBy == this) TargetGraphic.TintedBy = null;
    }

    private void TintTarget()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        if (TargetGraphic is not null) TargetGraphic.TintedBy = this;
    }
}
