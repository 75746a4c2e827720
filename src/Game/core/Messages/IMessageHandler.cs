namespace Kelto;

/// <summary>Every receiver of messages: it tests the exact class of the message itself.</summary>
public interface IMessageHandler
{
    void OnMessage(object message);
}
