/*
 * Carries no data, so one instance serves; DrawIfHasAvailableShopItem registers this type to hide
 * its node.
 */
namespace Product;

/// <summary>Hides the new-item badge.</summary>
public sealed class RequestHideShopNotificationMessage
{
    public static readonly RequestHideShopNotificationMessage Instance = new();

    public override string ToString() => nameof(RequestHideShopNotificationMessage);
}
