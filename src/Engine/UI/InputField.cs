using Sprintfield.Engine.Input;

namespace Sprintfield.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it while it is interactable; then the characters typed go in at the
/// caret (at most <see cref="CharacterLimit"/> characters in all, 0 for no limit), Backspace and Delete remove,
/// the arrows, Home and End move the caret, and Enter or a press anywhere else ends the edit. It shows its text
/// on one line in <see cref="TextLabel"/> (literally: rich-text tags are not read there) with a blinking caret, and
/// <see cref="Placeholder"/> while the text is empty.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    private const float BlinkSeconds = 0.5f;

    private string text = "";
    private int caret;
    private float blinkStart;

    public Label? TextLabel;
    public Label? Placeholder;
    public int CharacterLimit;
    public bool Interactable = true;

    /// <summary>Raised whenever the text changes, by typing or by code.</summary>
    public UiEvent ValueChanged { get; } = new();

    /// <summary>Raised when the field loses the focus.</summary>
    public UiEvent EditEnded { get; } = new();

    public string Text
    {
        get => text;
        set
        {
            var limited = value ?? "";
            if (CharacterLimit > 0 && limited.Length > CharacterLimit) limited = limited[..CharacterLimit];
            caret = limited.Length;
            Change(limited);
        }
    }

    public int CaretPosition { get => caret; set => caret = Math.Clamp(value, 0, text.Length); }

    public bool IsFocused => World.Ui.Events.FocusedField == this;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void Focus()
    {
        if (IsInteractable) World.Ui.Events.Focus(this);
    }

    public void Unfocus()
    {
        if (IsFocused) World.Ui.Events.Focus(null);
    }

    public void OnPointerClick(PointerEventData eventData) => Focus();

    internal void OnFocusChanged(bool focused)
    {
        RestartBlink();
        if (!focused)
        {
            if (TextLabel is not null) TextLabel.CaretIndex = -1;
            EditEnded.Invoke();
        }
    }

    internal void ApplyKeys(InputState input)
    {
        var edited = text;
        foreach (var c in input.TypedText)
        {
            if (char.IsControl(c) || (CharacterLimit > 0 && edited.Length >= CharacterLimit)) continue;
            edited = edited.Insert(caret++, c.ToString());
        }
        var keys = input.EditKeysWentDown;
        if (keys.HasFlag(EditKeys.Backspace) && caret > 0)
        {
            var count = caret > 1 && char.IsSurrogatePair(edited[caret - 2], edited[caret - 1]) ? 2 : 1;
            caret -= count;
            edited = edited.Remove(caret, count);
        }
        if (keys.HasFlag(EditKeys.Delete) && caret < edited.Length)
        {
            var count = caret + 1 < edited.Length && char.IsSurrogatePair(edited[caret], edited[caret + 1]) ? 2 : 1;
            edited = edited.Remove(caret, count);
        }
        if (keys.HasFlag(EditKeys.Left)) caret = Math.Max(0, caret - 1);
        if (keys.HasFlag(EditKeys.Right)) caret = Math.Min(edited.Length, caret + 1);
        if (keys.HasFlag(EditKeys.Home)) caret = 0;
        if (keys.HasFlag(EditKeys.End)) caret = edited.Length;
        if (keys != EditKeys.None || input.TypedText.Length > 0) RestartBlink();
        Change(edited);
        if (keys.HasFlag(EditKeys.Enter)) Unfocus();
    }

    protected override void OnEnable()
    {
        if (TextLabel is not null) (TextLabel.RichText, TextLabel.Wrap) = (false, false);
        Show();
    }

    protected override void OnDisable() => Unfocus();

    protected override void OnUpdate()
    {
        if (TextLabel is null) return;
        var blinkOn = (World.Time.RealTimeSinceStartup - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
        TextLabel.CaretIndex = IsFocused && blinkOn ? caret : -1;
    }

    private void Change(string edited)
    {
        if (edited == text) return;
        text = edited;
        Show();
        ValueChanged.Invoke();
    }

    private void Show()
    {
        if (TextLabel is not null) TextLabel.Text = text;
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0;
    }

    private void RestartBlink() => blinkStart = World.Time.RealTimeSinceStartup;
}
