namespace Kelto;

/// <summary>Names a message type for editor-set subscription lists; it never looks at a message's contents.</summary>
public interface IMessagePredicate
{
    Type GetMessageType();
}
