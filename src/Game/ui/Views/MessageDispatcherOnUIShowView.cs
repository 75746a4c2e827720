namespace Kelto.UI;

/// <summary>Dispatches a new message from each of its generators on the global hub whenever its node is shown.</summary>
public sealed class MessageDispatcherOnUIShowView : UIViewEmptyBase
{
    public IMessageGenerator[] messagesToDispatch = [];

    public override void Show(object? message)
    {
        foreach (var generator in messagesToDispatch) GlobalMessagesHub.Instance.Dispatch(generator.New());
    }
}
