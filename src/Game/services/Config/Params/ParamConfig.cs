namespace Kelto.Config;

/// <summary>Where a remote parameter's value sits in the definitions document: object keys joined with ".".</summary>
[Serializable]
public struct ParamConfig<TParam>
    where TParam : struct, Enum
{
    public TParam param;
    public string remotePath;
}
