using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>Draws while a popup is (or, with <see cref="drawIfAnyShown"/> off, no popup is) on the stack; decides again whenever a screen was shown.</summary>
public sealed class DrawIfAnyPopupShown : Component, IShouldDraw, IRefreshUIMessagesSubscriber
{
    public bool drawIfAnyShown = true;

    private UIStackModel? stackModel;

    protected override void OnCreate() => ComponentUtils.AssertReferenceToComponentInParent(SceneObject, ref stackModel);

    public bool ShouldDraw(object? message) => stackModel!.IsAnyPopupShown == drawIfAnyShown;

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(typeof(RootUIShownMessage));
}
