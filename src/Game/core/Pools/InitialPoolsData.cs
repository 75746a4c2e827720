using Sprintfield.Engine;

namespace Kelto;

/// <summary>A pool to make at every scene announcement.</summary>
public sealed class InitialPoolsData
{
    public SceneObject? poolablePrefab;
    public int initialSize;
    public int increaseBy;
    /// <summary>Shows every clone for one frame, so its first real use costs no first-draw work.</summary>
    public bool shouldPrewarmForFrame;

    public SceneObject PoolablePrefab
    {
        get
        {
            DebugLog.Assert(poolablePrefab?.GetComponent<IPoolable>() is not null, "Prefab is not poolable!");
            return poolablePrefab!;
        }
    }
}
