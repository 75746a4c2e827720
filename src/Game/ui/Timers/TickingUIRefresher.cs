using Kelto.UI.Messages;

namespace Kelto.UI;

/// <summary>
/// Refreshes its node at a fixed interval of scaled game time while the node is shown, the first time one interval
/// after the show; it pauses with the game clock.
/// </summary>
public sealed class TickingUIRefresher : UIViewWithUpdate
{
    /// <summary>Seconds of scaled game time.</summary>
    public float secondsBetweenRefresh = 1;

    private UIController? uiController;
    private float nextRefresh;

    protected override void OnCreate()
    {
        base.OnCreate();
        uiController = GetComponent<UIController>();
        DebugLog.Assert(uiController is not null, SceneObject + " has a TickingUIRefresher but no UIController");
    }

    public override void Show(object? message)
    {
        base.Show(message);
        nextRefresh = World.Time.Time + secondsBetweenRefresh;
    }

    protected override void OnUpdate()
    {
        var now = World.Time.Time;
        if (now < nextRefresh) return;
        nextRefresh = now + secondsBetweenRefresh;
        // A refresh may hide the node, which stops this refresher with it.
        uiController!.OnMessage(UIRefreshMessage.Empty);
    }
}
