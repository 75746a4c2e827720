namespace Kelto.Vibration;

/// <summary>Plays the standard button vibration: sent by buttons whose own effect is none.</summary>
public sealed class RequestPlayClickVibrationMessage
{
    public static readonly RequestPlayClickVibrationMessage Instance = new();
}
