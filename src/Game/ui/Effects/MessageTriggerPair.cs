namespace Kelto.UI;

/// <summary>A message type and the animator trigger it sets.</summary>
[Serializable]
public sealed class MessageTriggerPair
{
    public IMessagePredicate? message;
    public string trigger = "";
}
