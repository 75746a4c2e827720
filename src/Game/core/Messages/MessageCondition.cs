namespace Kelto;

/// <summary>One condition of a conditioned action, with the message type on whose arrival it is tested again.</summary>
public sealed class MessageCondition(Func<bool> condition, Type recheckConditionMessage)
{
    public Func<bool> Condition { get; } = condition;
    public Type RecheckConditionMessage { get; } = recheckConditionMessage;
}
