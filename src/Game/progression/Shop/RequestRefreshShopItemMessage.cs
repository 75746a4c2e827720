namespace Product;

/// <summary>The shop shows an item: its screen refreshes its preview, and the shop tutorial has done its job.</summary>
public sealed class RequestRefreshShopItemMessage
{
    public static readonly RequestRefreshShopItemMessage Instance = new();

    public override string ToString() => nameof(RequestRefreshShopItemMessage);
}
