namespace Kelto.Vibration;

/// <summary>Plays one haptic effect, named as a <see cref="Vibration.VibrationType"/> value (matched case-sensitively).</summary>
public sealed class RequestPlayVibrationMessage(string vibrationType)
{
    public string VibrationType { get; } = vibrationType;

    public override string ToString() => nameof(RequestPlayVibrationMessage) + "(" + VibrationType + ")";
}
