using Sprintfield.Engine;

namespace Kelto;

/// <summary>A pool whose users mark each borrowed clone returned, so that clones left switched on can be found.</summary>
public sealed class ManagedGameObjectPool : GameObjectPool
{
    private readonly HashSet<SceneObject> active = new();

    public override T ActivateComponent<T>(SceneObject obj, object[] activateParams)
    {
        active.Add(obj);
        return base.ActivateComponent<T>(obj, activateParams);
    }

    public override void ReturnAll()
    {
        base.ReturnAll();
        active.Clear();
    }

    public override bool HasActiveObjects() => active.Count > 0;

    /// <summary>Marks the clone returned by its user; it stays lent until the pool takes it back.</summary>
    public void Return(SceneObject obj) => active.Remove(obj);

    /// <summary>Every lent clone must be marked in use exactly while its object is on.</summary>
    public void ValidateUsage()
    {
        foreach (var clone in LentItems)
        {
            DebugLog.Assert(active.Contains(clone) == clone.ActiveSelf,
                "Objects from a ManagedGameObjectPool must be explicitly returned! Pool name: " + Name + " object " + clone.Name + " active = " + clone.ActiveSelf);
        }
    }

    protected override void OnItemDestroyed(SceneObject clone, IPoolable poolable)
    {
        base.OnItemDestroyed(clone, poolable);
        active.Remove(clone);
    }
}
