namespace Kelto.Reporting;

/// <summary>A remote bool: the delivered value for the key, else the default.</summary>
public sealed class RemoteBoolParam : RemoteParam<bool>
{
    public string key = "";

    public override string Key => key;

    public override bool Value => HalvarinEvents.RemoteBools.TryGetValue(key, out var value) ? value : defaultValue;
}
