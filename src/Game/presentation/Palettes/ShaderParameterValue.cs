namespace Kelto.EditorGadgets;

/// <summary>A captured value of one shader property, by the property's name.</summary>
[Serializable]
public class ShaderParameterValue<T>
{
    public string property = "";
    public T value = default!;
}
