using Kelto;
using Sprintfield.Engine;

namespace Product;

/// <summary>The player's saved country, listening for its changes (which need nothing more from it).</summary>
public sealed class CurrentPlayerFlag : Component, IMessageHandler
{
    [Required] public FlagsModel? flagsModel;

    public string? CountryCode => GameState.Instance?.CountryCode;

    protected override void OnCreate() => GlobalMessagesHub.Instance.Subscribe<CountryCodeChangedMessage>(this);

    protected override void OnDestroyed() => GlobalMessagesHub.Instance.Unsubscribe<CountryCodeChangedMessage>(this);

    public void OnMessage(object message) { }
}
