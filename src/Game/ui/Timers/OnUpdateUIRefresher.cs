/*
 * Finds the UIController on its own object at creation and sends it an empty refresh message on
 * each update, with no interval between refreshes as TickingUIRefresher has.
 */
using Kelto.UI.Messages;

namespace Kelto.UI;

/// <summary>Refreshes its node every frame while the node is shown.</summary>
public sealed class OnUpdateUIRefresher : UIViewWithUpdate
{
    private UIController? uiController;

    protected override void OnCreate()
    {
        base.OnCreate();
        uiController = GetComponent<UIController>();
        DebugLog.Assert(uiController is not null, SceneObject + " has an OnUpdateUIRefresher but no UIController");
    }

    protected override void OnUpdate() => uiController!.OnMessage(UIRefreshMessage.Empty);
}
