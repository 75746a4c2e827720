namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Shader and keyword combinations to prepare before they are drawn, so that switching a material to one of them
/// costs no hitch in the frame it first shows. The host draws every variant with the one shader it compiles at start,
/// so warming up only records that it was asked for.
/// </summary>
public sealed class ShaderVariantCollection
{
    private readonly List<(Shader Shader, string[] Keywords)> variants = new();

    public ShaderVariantCollection(string name = "Shader Variants") => Name = name;

    public string Name { get; }
    public int VariantCount => variants.Count;
    public bool IsWarmedUp { get; private set; }

    public void Add(Shader shader, params string[] keywords) => variants.Add((shader, keywords));

    public void WarmUp() => IsWarmedUp = true;

    public override string ToString() => Name;
}
