/*
 * Picks the direction for MathsUtils.Round, which treats unlisted values as Round.
 */
namespace Kelto.Utils;

public enum RoundingMethod
{
    Ceil = 0,
    Round = 1,
    Floor = 2,
}
