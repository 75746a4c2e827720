namespace Kelto.UI.Messages;

/// <summary>A framework message that carries the message which caused it.</summary>
public interface IWrapperMessage
{
    object? OriginalMessage { get; }
}
