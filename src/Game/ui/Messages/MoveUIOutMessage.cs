namespace Kelto.UI.Messages;

/// <summary>Handed straight to a root UI by the canvas to start its move-out views; never dispatched on a hub.</summary>
public sealed class MoveUIOutMessage
{
    public static readonly MoveUIOutMessage Instance = new();

    private MoveUIOutMessage() { }
}
