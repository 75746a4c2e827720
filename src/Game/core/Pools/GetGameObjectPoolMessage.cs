using Sprintfield.Engine;

namespace Kelto.Messages;

/// <summary>Asks for the pool of a template; the pools controller fills <see cref="Pool"/> during the dispatch.</summary>
public sealed class GetGameObjectPoolMessage(SceneObject prefab, int poolSize, int increaseBy)
{
    public SceneObject Prefab { get; } = prefab;
    public int PoolSize { get; } = poolSize;
    public int IncreaseBy { get; } = increaseBy;
    public GameObjectPool? Pool { get; set; }
}
