namespace Kelto.Messages;

/// <summary>Several messages sent as one: a hub dispatches the parts in order and never the compound itself.</summary>
public sealed class CompoundMessage(params object[] messages)
{
    public object[] Messages { get; } = messages;
}
