using Kelto;

namespace Product;

/// <summary>Keeps the name of the arena whose reward the player asked for too early, for the shop's toast.</summary>
public sealed class ArenaToastController : ScriptableController, IStringModel, IMessageHandler
{
    public enum StringValues
    {
        ArenaShopItemIndex = 1,
    }

    private string arenaShopItemName = "";

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<NotEnoughArenasCompletedMessage>(this);
    }

    public string? GetString(int index) => index == (int)StringValues.ArenaShopItemIndex ? arenaShopItemName : "";

    public HashSet<Type>? GetStringValuesEnum() => [typeof(StringValues)];

    public void OnMessage(object message)
    {
        if (message is NotEnoughArenasCompletedMessage tooEarly)
            arenaShopItemName = tooEarly.ItemModel.GetString((int)ShopItemsStringValuesEnum.ArenaName) ?? "";
    }
}
