namespace Kelto;

public sealed partial class GameState
{
    /// <summary>Has no member for 0, which is what a record holds before the storage sets it.</summary>
    public enum MonetizationEngagementType
    {
        NoVisit = 1,
        VisitShop = 5,
        VirtualPurchase = 10,
        SeenRV = 20,
        RealMoneyPurchase = 30,
    }
}
