namespace Kelto.Reporting;

/// <summary>A remote int: the delivered value for the key, else the default.</summary>
public sealed class RemoteIntParam : RemoteParam<int>
{
    public string key = "";

    public override string Key => key;

    public override int Value => HalvarinEvents.RemoteInts.TryGetValue(key, out var value) ? value : defaultValue;
}
