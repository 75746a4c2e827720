using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// The new-item badge's condition: some hat, skin or accessory has become affordable since the shop was last opened
/// (compared with <see cref="drawIfAvailable"/>). <see cref="RequestHideShopNotificationMessage"/> hides its node.
/// </summary>
public sealed class DrawIfHasAvailableShopItem : Component, IShouldDraw, IRefreshUIMessagesSubscriber
{
    [Required] public CurrencyController? currencyController;
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public AllAccessoriesModel? allAccessoriesModel;
    public bool drawIfAvailable = true;

    public bool ShouldDraw(object? message)
    {
        var mark = currencyController!.CoinsWhenOpenedShop;
        var available = allHatsModel!.HasAvailableItem(mark) || allSkinsModel!.HasAvailableItem(mark) || allAccessoriesModel!.HasAvailableItem(mark);
        return available == drawIfAvailable;
    }

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToHideMessage(typeof(RequestHideShopNotificationMessage));
}
