namespace Kelto.UI;

/// <summary>Sends its messages when the time left falls to <see cref="timeToDispatch"/> seconds.</summary>
public sealed class MessageDispatcherOnTimeLeft : MessageDispatcherOnTimeLeftBase
{
    public int timeToDispatch;

    protected override int TimeToDispatch => timeToDispatch;
}
