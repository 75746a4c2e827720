namespace Kelto.Vibration;

/// <summary>A button without an effect of its own was clicked: the model's click effect plays, while vibration is on.</summary>
public sealed class RequestPlayClickVibrationMessage
{
    public static readonly RequestPlayClickVibrationMessage Instance = new();
}
