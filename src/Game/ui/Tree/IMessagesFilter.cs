namespace Kelto.UI;

/// <summary>One false answer on a node's object makes the node ignore the message entirely.</summary>
public interface IMessagesFilter
{
    bool ShouldHandleMessage(object message);
}
