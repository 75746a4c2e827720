using Kelto;
using Sprintfield.Engine.Rendering;

namespace Kelto.EditorGadgets;

/// <summary>The name of a material property, typed once on the component that holds it; its kinds set a value of their type.</summary>
[Serializable]
public class ShaderPropertyNameParameter
{
    public string name = "";

    public ShaderPropertyNameParameter()
    {
    }

    public ShaderPropertyNameParameter(string name) => this.name = name;

    public string Name => name;

    public virtual bool IsNull => string.IsNullOrEmpty(name);

    /// <summary>An empty name skips the check; any other must be a property of the renderer's material.</summary>
    public void AssertExists(MeshRenderer renderer)
    {
        if (IsNull) return;
        var material = renderer.SharedMaterial;
        DebugLog.AssertFormat(material is not null && material.HasProperty(name), "{0} does not contain parameter named {1}", material, name);
    }

    public override string ToString() => name;
}
