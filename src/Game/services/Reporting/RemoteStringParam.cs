namespace Kelto.Reporting;

/// <summary>A remote text: the delivered value for the key, else the default (empty unless set).</summary>
public sealed class RemoteStringParam : RemoteParam<string>
{
    public string key = "";

    public RemoteStringParam() => defaultValue = "";

    public override string Key => key;

    public override string Value => HalvarinEvents.RemoteStrings.TryGetValue(key, out var value) ? value : defaultValue;
}
