/*
 * Keeps the shared SelectedItemsCatalogueModel pointed at one catalogue, replacing it on each
 * RequestSelectCatalogueMessage.
 */
using Kelto;
using Sprintfield.Engine;

namespace Modules.Collection;

/// <summary>The selected catalogue: the default one once awake, then whichever a tab asks for.</summary>
public sealed class SelectedCatalogueController : ScriptableController, IMessageHandler
{
    [Required] public SelectedItemsCatalogueModel? model;
    [Required] public ItemsCatalogueModel? defaultCatalogue;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestSelectCatalogueMessage>(this);
        // Set without dispatching SelectedCatalogueUpdatedMessage, so the default catalogue is not
        // announced from here.
        model!.Model = defaultCatalogue;
    }

    public void OnMessage(object message)
    {
        if (message.GetType() != typeof(RequestSelectCatalogueMessage)) return;
        model!.Model = ((RequestSelectCatalogueMessage)message).Catalogue;
        // Sent after the model is set, so handlers read the new catalogue; requesting the current
        // one again announces it too.
        GlobalMessagesHub.Instance.Dispatch(SelectedCatalogueUpdatedMessage.Instance);
    }
}
