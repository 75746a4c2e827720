namespace Sprintfield.Engine.Skeletal;

/// <summary>Pages of pictures and the named regions on them; read with <see cref="AtlasJson"/> or made by a repack.</summary>
public sealed class Atlas(string name, IReadOnlyList<AtlasPage> pages, IReadOnlyList<AtlasRegion> regions)
{
    public string Name { get; } = name;
    public IReadOnlyList<AtlasPage> Pages { get; } = pages;
    public IReadOnlyList<AtlasRegion> Regions { get; } = regions;

    /// <summary>The first region of that name, or null.</summary>
    public AtlasRegion? FindRegion(string regionName)
    {
        foreach (var region in Regions)
            if (region.Name == regionName) return region;
        return null;
    }

    public override string ToString() => Name;
}
