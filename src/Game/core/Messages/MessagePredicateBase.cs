namespace Kelto;

/// <summary>The predicate asset naming message type T.</summary>
public class MessagePredicateBase<T> : IMessagePredicate
{
    public Type GetMessageType() => typeof(T);
}
