namespace Kelto.UI;

/// <summary>Sends its messages when the time runs out.</summary>
public sealed class MessageDispatcherOnTimeout : MessageDispatcherOnTimeLeftBase
{
    protected override int TimeToDispatch => 0;
}
