using Kelto.Collections;
using Kelto.UI.Messages;

namespace Kelto.UI;

/// <summary>
/// The top node of a screen, owned by the canvas: made from a template on first use, then hidden and shown again,
/// never destroyed. It starts hidden, and announces every hide on the global hub.
/// </summary>
public class RootUIController : UIController, IParametersModelOwner, IRootUI
{
    /// <summary>The bag this screen is shown with; left empty, the one on the root UI's own object.</summary>
    public ParametersModelComponent? parameters;
    /// <summary>Plays a move-out before it is hidden.</summary>
    public bool isMovingOut;

    private RootUISortingController? sortingController;

    public virtual IParametersModel Parameters
    {
        get
        {
            if (parameters is null) DebugLog.Assert(false, Path + " has no ParametersModelComponent");
            return parameters!;
        }
    }

    public bool IsMovingOut => isMovingOut;

    public RootUISortingController SortingController
    {
        get
        {
            if (sortingController is null) DebugLog.Assert(false, Path + " has no RootUISortingController");
            return sortingController!;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        parameters ??= GetComponent<ParametersModelComponent>();
        sortingController = GetComponent<RootUISortingController>();
        // Hidden without hide reactions: nothing was shown yet.
        canvasGroup?.Hide();
    }

    /// <summary>Adopts the bag by reference; without one the bag of the previous show stays.</summary>
    public void SetParameters(IParametersModel? parameters)
    {
        if (parameters is not null) this.parameters?.Set(parameters);
    }

    public void ShowOrRefresh() => OnMessage(IsShown ? UIRefreshMessage.Empty : UIShowMessage.Empty);

    protected override void _Hide()
    {
        base._Hide();
        GlobalMessagesHub.Instance.Dispatch(new RootUIHiddenMessage(this));
    }
}
