using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// Holds a button off from the moment its screen shows until the screen's animation says otherwise: either of the two
/// animation events makes it interactable again.
/// </summary>
public sealed class EnableButtonInputWithAnimationView : UIViewEmptyBase, IAnimationEventHandler
{
    public const string EnableEvent = nameof(AnimEvent_EnableButtonInteraction);
    public const string DisableEvent = nameof(AnimEvent_DisableButtonInteraction);

    [Required] public Button? button;
    public bool disableOnShow = true;

    public override void Show(object? message)
    {
        if (disableOnShow) button!.Interactable = false;
    }

    public void AnimEvent_EnableButtonInteraction() => button!.Interactable = true;

    /// <summary>Makes the button interactable too, as its twin does.</summary>
    public void AnimEvent_DisableButtonInteraction() => button!.Interactable = true;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName is EnableEvent) AnimEvent_EnableButtonInteraction();
        else if (animationEvent.FunctionName is DisableEvent) AnimEvent_DisableButtonInteraction();
    }
}
