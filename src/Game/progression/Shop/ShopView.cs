using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Modules.Collection;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Keeps the shop's preview runner in step with the equipment and the item looked at, and the selection with the
/// tab: shown, it marks the balance the new-item badge counts from; a tab change or a balance change selects that
/// tab's equipped item again.
/// </summary>
public sealed class ShopView : UIViewEmptyBase, IRefreshUIMessagesSubscriber
{
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public AllAccessoriesModel? allAccessoriesModel;
    [Required] public CurrencyController? currencyController;
    [Required] public SelectedItemModel? selectedItemModel;
    [Required] public SelectedItemsCatalogueModel? selectedCatalogueModel;
    [Required] public ShopPlayerRunner? shopPlayer;
    [Required] public MenuController? confirmationPopup;

    private const int HatsCatalogueIndex = 0;
    private const int SkinsCatalogueIndex = 1;

    public override void OneTimeInitialization()
    {
        SelectSelectedCatalogueItem();
        ShowEquippedItems();
    }

    public override void Show(object? message)
    {
        base.Show(message);
        currencyController!.CoinsWhenOpenedShop = currencyController.TotalCoins;
    }

    public void SubscribeToRefreshMessages(UIController controller)
    {
        controller.SubscribeToRefreshMessage(typeof(ItemEquippedMessage));
        controller.SubscribeToRefreshMessage(typeof(ItemUnequippedMessage));
        controller.SubscribeToRefreshMessage(typeof(RequestRefreshShopItemMessage));
        controller.SubscribeToRefreshMessage(typeof(RequestSetShopConfirmationPopupItemMessage));
        controller.SubscribeToRefreshMessage(typeof(RootUIHiddenMessage));
        controller.SubscribeToRefreshMessage(typeof(SelectedCatalogueUpdatedMessage));
    }

    public override void Refresh(object? message)
    {
        switch (message)
        {
            case null:
                return;
            case ItemEquippedMessage:
            case RequestRefreshShopItemMessage:
                ShowEquippedItems();
                return;
            case ItemUnequippedMessage unequipped:
                HideItem(unequipped.ItemModel);
                return;
            case RequestSetShopConfirmationPopupItemMessage set:
                ShowItem(set.ItemModel);
                return;
            case RootUIHiddenMessage hidden:
                if (hidden.RootUIPrefab?.Name == confirmationPopup!.Name) ShowEquippedItems();
                return;
            case SelectedCatalogueUpdatedMessage:
                SelectSelectedCatalogueItem();
                return;
        }
    }

    /// <summary>Selects the equipped item of the selected tab (none when nothing of its kind is worn) and announces it.</summary>
    public void SelectSelectedCatalogueItem()
    {
        selectedItemModel!.Model = CollectionOfIndex(selectedCatalogueModel!.Index).CurrentlyEquippedItem;
        GlobalMessagesHub.Instance.Dispatch(new SelectedItemUpdatedMessage());
    }

    /// <summary>Dresses the preview runner in everything worn.</summary>
    public void ShowEquippedItems()
    {
        var runner = shopPlayer!;
        runner.SetHat((allHatsModel!.CurrentlyEquippedItem as IHatModel)?.HatObject);
        runner.SetTexture((allSkinsModel!.CurrentlyEquippedItem as ISkinModel)?.SkinTexture);
        runner.SetAccessory((allAccessoriesModel!.CurrentlyEquippedItem as IAccessoryModel)?.AccessoryObject);
    }

    /// <summary>Puts one item on the preview runner, found by its catalogue, so an item seen through a cell shows too.</summary>
    public void ShowItem(IShopItemModel itemModel)
    {
        var runner = shopPlayer!;
        if (allHatsModel!.IsInCatalogue(itemModel))
        {
            runner.SetHat(((itemModel as IHatModel) ?? allHatsModel.GetItemById(itemModel.Id) as IHatModel)?.HatObject);
        }
        else if (allSkinsModel!.IsInCatalogue(itemModel))
        {
            runner.SetTexture(((itemModel as ISkinModel) ?? allSkinsModel.GetItemById(itemModel.Id) as ISkinModel)?.SkinTexture);
        }
        else if (allAccessoriesModel!.IsInCatalogue(itemModel))
        {
            runner.SetAccessory(((itemModel as IAccessoryModel) ?? allAccessoriesModel.GetItemById(itemModel.Id) as IAccessoryModel)?.AccessoryObject);
        }
    }

    /// <summary>Drops the selection and takes the item's kind off the preview runner.</summary>
    public void HideItem(IItemModel itemModel)
    {
        selectedItemModel!.Model = null;
        var runner = shopPlayer!;
        if (itemModel is IHatModel) runner.ResetHat();
        else if (itemModel is ISkinModel) runner.ResetTexture();
        else runner.ResetAccessory();
    }

    private AllShopItemsModelBase CollectionOfIndex(int index) => index switch
    {
        HatsCatalogueIndex => allHatsModel!,
        SkinsCatalogueIndex => allSkinsModel!,
        _ => allAccessoriesModel!,
    };
}
