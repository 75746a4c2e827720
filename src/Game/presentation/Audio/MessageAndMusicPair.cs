namespace Kelto.Audio;

/// <summary>A row of the message-to-music table: the music requested whenever a message of the named type is dispatched.</summary>
[Serializable]
public sealed class MessageAndMusicPair
{
    public IMessagePredicate? message;
    public PlayMusicConfig music = new();
}
