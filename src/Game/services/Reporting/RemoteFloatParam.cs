namespace Kelto.Reporting;

/// <summary>A remote float: the delivered value for the key, else the default.</summary>
public sealed class RemoteFloatParam : RemoteParam<float>
{
    public string key = "";

    public override string Key => key;

    public override float Value => HalvarinEvents.RemoteFloats.TryGetValue(key, out var value) ? value : defaultValue;
}
