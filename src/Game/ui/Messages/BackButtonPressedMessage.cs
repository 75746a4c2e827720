namespace Kelto.UI.Messages;

/// <summary>The back key was pressed while input is on; a handler that sets <see cref="WasHandled"/> consumes it.</summary>
public sealed class BackButtonPressedMessage
{
    private bool wasHandled;

    public bool WasHandled
    {
        get => wasHandled;
        set
        {
            if (!value) DebugLog.LogWarning("BackButtonPressedMessage.WasHandled set to false!");
            wasHandled = value;
        }
    }
}
