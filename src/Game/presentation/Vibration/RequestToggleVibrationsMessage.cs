namespace Kelto.Vibration;

/// <summary>Inverts the player's vibration switch.</summary>
public sealed class RequestToggleVibrationsMessage
{
    public static readonly RequestToggleVibrationsMessage Instance = new();
}
