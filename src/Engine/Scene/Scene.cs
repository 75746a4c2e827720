using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine;

/// <summary>A set of root objects. Objects of a scene that is not loaded (the template store, a scene being built) are inactive.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(World world, string name, int buildIndex, bool loaded)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
        IsLoaded = loaded;
    }

    public World World { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    public RenderSettings RenderSettings { get; } = new();
    public IReadOnlyList<SceneObject> RootObjects => roots;
    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    public override string ToString() => Name;
}
