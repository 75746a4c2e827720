using System.Numerics;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Rendering;

/// <summary>One property a shader declares: its name, its kind and the value a new material starts with.</summary>
public sealed class ShaderPropertyInfo
{
    internal ShaderPropertyInfo(string name, ShaderPropertyType type, Vector4 defaultValue = default)
    {
        Name = name;
        Id = NameHash.Of(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }
    public int Id { get; }
    public ShaderPropertyType Type { get; }

    /// <summary>A colour or vector as it is; a float or range in X; unused for a texture, which starts empty.</summary>
    public Vector4 DefaultValue { get; }

    public override string ToString() => $"{Name} ({Type})";
}
