/*
 * Turns pointer-down and pointer-up into a hold, with isPressed carrying it from press to release.
 * OnCreate converts the public message lists into generators, which OnPointerDown and Release
 * dispatch before sound and vibration. OnPointerUp picks the inside or outside list by the object
 * under the pointer, Hide takes the outside one, and both end in Release.
 */
using Kelto.Audio;
using Kelto.Vibration;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// A button held down: the press, then a release on the button (inside) or off it (outside), each with its own
/// messages, sound and vibration. Hidden while held, it counts as released outside.
/// </summary>
public sealed class ButtonHoldView : UIViewEmptyBase, IPointerDownHandler, IPointerUpHandler
{
    public bool playClickSound = true;
    public AudioEvent? pressSound;
    public AudioEvent? releaseSound;
    public bool clickVibration = true;
    public VibrationType pressVibration = VibrationType.None;
    public VibrationType releaseVibration = VibrationType.None;
    public object?[] _pressedMessages = [];
    public object?[] _releasedInsideMessages = [];
    public object?[] _releasedOutsideMessages = [];

    private IMessageGenerator?[] pressedMessages = [];
    private IMessageGenerator?[] releasedInsideMessages = [];
    private IMessageGenerator?[] releasedOutsideMessages = [];
    private Button? button;
    private bool isPressed;

    public bool IsPressed => isPressed;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        pressedMessages = ButtonEffects.AsGenerators(_pressedMessages, this, nameof(_pressedMessages));
        releasedInsideMessages = ButtonEffects.AsGenerators(_releasedInsideMessages, this, nameof(_releasedInsideMessages));
        releasedOutsideMessages = ButtonEffects.AsGenerators(_releasedOutsideMessages, this, nameof(_releasedOutsideMessages));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // Checked on the press only: a button disabled during the hold still gets its release.
        // Without a Button on the object, presses are accepted.
        if (button is not null && !button.IsInteractable) return;
        isPressed = true;
        ButtonEffects.DispatchAll(pressedMessages);
        // Unlike the release, a press with no sound or vibration of its own stays silent instead
        // of using the standard click.
        if (playClickSound) pressSound?.Play();
        if (clickVibration && pressVibration != VibrationType.None) ButtonEffects.Vibrate(pressVibration);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Ignores the pointer-up of a refused press, or of a hold that Hide has already ended.
        if (!isPressed) return;
        // The caption and other graphics on the button count as the button.
        if (eventData.HitObject is { } hit && hit.Transform.IsChildOf(Transform)) Release(releasedInsideMessages);
        else Release(releasedOutsideMessages);
    }

    public override void Hide()
    {
        if (isPressed) Release(releasedOutsideMessages);
    }

    private void Release(IMessageGenerator?[] messages)
    {
        // Cleared before the dispatch, so a message that leads to Hide does not release a second
        // time.
        isPressed = false;
        ButtonEffects.DispatchAll(messages);
        if (playClickSound) ButtonEffects.PlaySoundOrClick(releaseSound);
        if (clickVibration) ButtonEffects.VibrateOrClick(releaseVibration);
    }
}
