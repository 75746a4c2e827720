/*
 * Names five ways to compare two values, with explicit numbers that survive reordering.
 */
namespace Kelto.Utils;

public enum Comparison
{
    LessThan = 0,
    LessThanOrEqual = 1,
    Equal = 2,
    GreaterThan = 3,
    GreaterThanOrEqual = 4,
}
