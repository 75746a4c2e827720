/*
 * Gender as saved in field 9, by number, so the values must not change.
 */
namespace Kelto;

public sealed partial class GameState
{
    public enum Gender
    {
        Unknown = 0,
        Female = 1,
        Male = 2,
    }
}
