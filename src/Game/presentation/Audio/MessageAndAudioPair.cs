namespace Kelto.Audio;

/// <summary>A row of the message-to-sound table: the sound played whenever a message of the named type is dispatched.</summary>
[Serializable]
public sealed class MessageAndAudioPair
{
    public IMessagePredicate? message;
    public AudioEvent? clip;
}
