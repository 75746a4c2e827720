/*
 * Values of the saved field 29; renumbering them would change what existing saves mean.
 */
namespace Kelto;

public sealed partial class GameState
{
    public enum LoginStatus
    {
        Unknown = 0,
        Login = 1,
        DontLogin = 2,
    }
}
