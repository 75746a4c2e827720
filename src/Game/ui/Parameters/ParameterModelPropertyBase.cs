namespace Kelto.Collections;

/// <summary>Names the key an editor-set model reads from a bag.</summary>
[Serializable]
public abstract class ParameterModelPropertyBase
{
    public string parameterModelKey = string.Empty;
}
