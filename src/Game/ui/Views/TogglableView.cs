namespace Kelto.UI;

/// <summary>
/// A node that a button toggles: shown nodes hide, hidden ones show. After each hide the starting state applies
/// again at the next draw decision.
/// </summary>
public sealed class TogglableView : UIViewEmptyBase, IShouldDraw, IInitializableModel
{
    public StartingState stateWhenShown = StartingState.StartHidden;

    private bool shouldDraw;
    private UIController? controller;
    private bool wasHidden;

    protected override void OnCreate() => controller = GetComponent<UIController>();

    public override void OneTimeInitialization() => wasHidden = true;

    public override void Hide() => wasHidden = true;

    public void Initialize()
    {
        if (!wasHidden) return;
        wasHidden = false;
        if (stateWhenShown == StartingState.StartShown) shouldDraw = true;
        else if (stateWhenShown == StartingState.StartHidden) shouldDraw = false;
    }

    public bool ShouldDraw(object? message) => shouldDraw;

    /// <summary>Bound to a button: flips the node, keeping the starting state out of this one decision.</summary>
    public void Button_Toggle()
    {
        var remembered = stateWhenShown;
        stateWhenShown = StartingState.PersistLastState;
        shouldDraw = !shouldDraw;
        try
        {
            controller?.Refresh();
        }
        finally
        {
            stateWhenShown = remembered;
        }
    }
}
