namespace Kelto.UI;

/// <summary>A message made at once and dispatched on the global hub after a delay of scaled game seconds.</summary>
[Serializable]
public sealed class DelayedMessageGenerator
{
    public IMessageGenerator? messageGenerator;
    public float delay;
}
