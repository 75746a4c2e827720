namespace Kelto;

/// <summary>Makes a new message from its own settings, so buttons and animation events can send one without code.</summary>
public interface IMessageGenerator
{
    object New();
}
