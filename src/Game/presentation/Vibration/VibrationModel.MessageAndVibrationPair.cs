namespace Kelto.Vibration;

public sealed partial class VibrationModel
{
    /// <summary>A message type, named by its predicate, and the name of the effect it plays.</summary>
    [Serializable]
    public sealed class MessageAndVibrationPair
    {
        public IMessagePredicate? message;
        public string vibration = "";
    }
}
