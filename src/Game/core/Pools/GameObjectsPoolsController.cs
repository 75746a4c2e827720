using Kelto.Messages;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// One pool per template name for the current scene, made on request (<see cref="GetGameObjectPoolMessage"/>) and,
/// for the listed templates, at every scene announcement. An existing pool keeps its own size and growth whatever a
/// later request asks for; pools end with their scene.
/// </summary>
public sealed class GameObjectsPoolsController : ScriptableController, IMessageHandler
{
    private static GameObjectsPoolsController? _instance;

    public List<InitialPoolsData> poolablesOnStart = [];

    private Dictionary<string, GameObjectPool> pools = new();

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        pools = new Dictionary<string, GameObjectPool>();
        GlobalMessagesHub.Instance.Subscribe<GetGameObjectPoolMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestClearGameObjectPoolsMessage>(this);
        _instance ??= this;
    }

    public override void OnSceneLoaded(string scene)
    {
        base.OnSceneLoaded(scene);
        pools.Clear();
        foreach (var data in poolablesOnStart)
        {
            DebugLog.Assert(data.poolablePrefab is not null, "Poolable is not a game object!");
            var pool = GetPool(data.PoolablePrefab, data.initialSize, data.increaseBy);
            if (data.shouldPrewarmForFrame) pool.PrewarmObjects();
        }
    }

    public GameObjectPool GetPool(SceneObject template, int poolSize, int increaseBy)
    {
        if (pools.TryGetValue(template.Name, out var pool)) return pool;
        pool = new SceneObject(template.Name + " Pool").AddComponent<GameObjectPool>();
        pool.Initialize(template, poolSize, increaseBy);
        pools.Add(template.Name, pool);
        return pool;
    }

    public void OnMessage(object message)
    {
        if (message.GetType() == typeof(GetGameObjectPoolMessage))
        {
            var request = (GetGameObjectPoolMessage)message;
            request.Pool = GetPool(request.Prefab, request.PoolSize, request.IncreaseBy);
        }
        else if (message.GetType() == typeof(RequestClearGameObjectPoolsMessage))
        {
            foreach (var pool in pools.Values) SceneObject.Destroy(pool.SceneObject);
            pools.Clear();
        }
    }

    public static SceneObject InstantiateFromPool(SceneObject template, int poolSize, int increaseBy) =>
        _instance!.GetPool(template, poolSize, increaseBy).BorrowGameObject();

    /// <summary>Tells the object's item it is taken back; the clone itself stays lent.</summary>
    public static void DestroyFromPool(SceneObject obj) => obj.GetComponentInChildren<IPoolable>(includeInactive: true)?.ReturnSelf();

    internal static void ResetForTests() => _instance = null;
}
