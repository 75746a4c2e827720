namespace Modules.Collection;

/// <summary>Asks the unlock effect to show an item; its view takes the item on show or refresh.</summary>
public sealed class RequestPlayUnlockedItemEffectMessage(IItemModel itemModel)
{
    public IItemModel itemModel = itemModel;

    public override string ToString() => nameof(RequestPlayUnlockedItemEffectMessage) + "(" + itemModel.Name + ")";
}
