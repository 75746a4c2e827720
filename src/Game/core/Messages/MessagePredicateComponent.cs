using Sprintfield.Engine;

namespace Kelto;

/// <summary>The predicate component naming message type T.</summary>
public class MessagePredicateComponent<T> : Component, IMessagePredicate
{
    public Type GetMessageType() => typeof(T);
}
