/*
 * Picks which resource list a SetResourceList call fills while analytics is configured.
 */
namespace Kelto.Advertising;

public enum AdResourceListType
{
    Currencies = 0,
    Placements = 1,
    UserActions = 2,
}
