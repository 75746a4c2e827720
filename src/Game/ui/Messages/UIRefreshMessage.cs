namespace Kelto.UI.Messages;

/// <summary>Tells a UI node to refresh itself because of the wrapped message; travels only inside UI trees.</summary>
public sealed class UIRefreshMessage(object? originalMessage) : IWrapperMessage
{
    public static readonly UIRefreshMessage Empty = new(null);

    private readonly object? originalMessage = originalMessage;

    public object? OriginalMessage => originalMessage;

    public override string ToString() => "UIRefreshMessage(" + originalMessage + ")";
}
