namespace Kelto.Messages;

/// <summary>Destroys every pool of the current scene.</summary>
public sealed class RequestClearGameObjectPoolsMessage
{
    public static readonly RequestClearGameObjectPoolsMessage Instance = new();
}
