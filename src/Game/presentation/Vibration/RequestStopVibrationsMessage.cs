namespace Kelto.Vibration;

/// <summary>Taken by the haptics and ignored: a pending effect still plays.</summary>
public sealed class RequestStopVibrationsMessage
{
    public static readonly RequestStopVibrationsMessage Instance = new();
}
