namespace Kelto.UI.Messages;

/// <summary>Tells a UI node to show itself because of the wrapped message; travels only inside UI trees.</summary>
public sealed class UIShowMessage(object? originalMessage) : IWrapperMessage
{
    public static readonly UIShowMessage Empty = new(null);

    private readonly object? originalMessage = originalMessage;

    public object? OriginalMessage => originalMessage;

    public override string ToString() => "UIShowMessage(" + originalMessage + ")";
}
