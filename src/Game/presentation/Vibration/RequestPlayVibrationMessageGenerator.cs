namespace Kelto.Vibration;

/// <summary>Asks for the named effect each time, from a button or any other generator list.</summary>
public sealed class RequestPlayVibrationMessageGenerator : MessageGeneratorComponent
{
    /// <summary>A <see cref="Vibration.VibrationType"/> name.</summary>
    public string vibration = "";

    public string VibrationType { get => vibration; set => vibration = value; }

    public override object New() => new RequestPlayVibrationMessage(vibration);
}
