namespace Sprintfield.Engine;

/// <summary>
/// Resources packed with the game, by path ("UI/InfoPopup"): each is made on first request by a factory
/// the content registers, then kept. Templates made here live in the template store, inactive.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly World world;
    private readonly Dictionary<string, Func<World, object>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    internal ResourceRegistry(World world) => this.world = world;

    public void Register(string path, Func<World, object> factory)
    {
        if (!factories.TryAdd(path, factory)) throw new InvalidOperationException($"Resource '{path}' is already registered.");
    }

    public bool Exists(string path) => factories.ContainsKey(path);

    /// <summary>The resource at the path, or null when none is registered or it is of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!loaded.TryGetValue(path, out var value))
        {
            if (!factories.TryGetValue(path, out var factory)) return null;
            value = factory(world);
            loaded[path] = value;
        }
        return value switch
        {
            T t => t,
            SceneObject obj when typeof(Component).IsAssignableFrom(typeof(T)) => obj.GetComponent<T>(),
            _ => null,
        };
    }
}
