namespace Product;

/// <summary>The shop shows its items: the preview shows the equipped ones again, and the shop tutorial is done with.</summary>
public sealed class RequestRefreshShopItemMessage
{
    public static readonly RequestRefreshShopItemMessage Instance = new();

    public override string ToString() => nameof(RequestRefreshShopItemMessage);
}
