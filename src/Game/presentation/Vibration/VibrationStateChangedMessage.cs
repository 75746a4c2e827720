namespace Kelto.Vibration;

/// <summary>The player's vibration switch was just inverted.</summary>
public sealed class VibrationStateChangedMessage
{
    public static readonly VibrationStateChangedMessage Instance = new();
}
