using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Carries out the account popup's requests: a new user name (the text of the name field on screen) and a new
/// country, each stored in the saved record, saved and announced.
/// </summary>
public sealed class PlayerAccountController : ScriptableController, IMessageHandler
{
    [Required] public PlayerAccountModel? model;
    [Required] public GameStateManager? gameStateManager;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        GlobalMessagesHub.Instance.Subscribe<RequestChangeUsernameMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestChangeCountryCodeMessage>(this);
    }

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RequestChangeUsernameMessage)) SaveUsername(UsernameOnScreen());
        else if (type == typeof(RequestChangeCountryCodeMessage)) SetCountryCode(((RequestChangeCountryCodeMessage)message).CountryCode);
    }

    /// <summary>
    /// Stores, marks as chosen, announces and saves a new name. An empty or blank name, or the one already saved,
    /// changes nothing: a runner must always show a name.
    /// </summary>
    public void SaveUsername(string? selectedUsername)
    {
        if (string.IsNullOrWhiteSpace(selectedUsername) || selectedUsername == model!.Username) return;
        model.Username = selectedUsername;
        GameState.Instance!.ChangedUsername = true;
        GlobalMessagesHub.Instance.Dispatch(UsernameChangedMessage.Instance);
        gameStateManager!.Save();
    }

    /// <summary>Stores and saves the code, whether or not the flags table knows it, then announces it.</summary>
    public void SetCountryCode(string? countryCode)
    {
        model!.CountryCode = countryCode;
        gameStateManager!.Save();
        GlobalMessagesHub.Instance.Dispatch(CountryCodeChangedMessage.Instance);
    }

    private static string? UsernameOnScreen()
    {
        var view = World.Current.FindFirst<PlayerUsernameView>();
        DebugLog.Assert(view is not null, "A user name change was requested with no " + nameof(PlayerUsernameView) + " in the loaded scenes");
        return view!.SelectedUsername;
    }
}
