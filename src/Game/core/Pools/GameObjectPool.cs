using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// Clones of one template, made ahead of time under the pool's object, lent out and taken back. A clone's life:
/// created inactive and available → lent (active, <see cref="IPoolable.Activate"/> called) → returned
/// (<see cref="IPoolable.ReturnSelf"/> called, inactive, available) → … → destroyed with the pool. A clone comes back
/// through <see cref="ReturnItem"/>, <see cref="ReturnAll"/> or its destruction while lent: one that merely switches
/// itself off stays lent, and the pool grows when it runs out. A destroyed clone is never lent again.
/// </summary>
public class GameObjectPool : KeltoBehaviour
{
    public SceneObject? pooledObjectPrefab;
    public int initialPoolSize = 10;
    /// <summary>How many clones to add when none is available; 0 means the pool never grows.</summary>
    public int increaseBy;
    public bool returnAllWhenDisabled;

    // Lending takes the first available clone, so the available ones keep their order.
    private readonly List<SceneObject> inPoolItems = new();
    private readonly HashSet<SceneObject> outPoolItems = new();

    public SceneObject? PooledObjectPrefab => pooledObjectPrefab;
    public int InitialPoolSize => initialPoolSize;
    public int IncreaseBy => increaseBy;
    public int PoolSize => inPoolItems.Count + outPoolItems.Count;

    protected IReadOnlyCollection<SceneObject> LentItems => outPoolItems;

    /// <summary>Forgets the clones it holds (destroying none) and fills itself afresh from the template.</summary>
    public void Initialize(SceneObject pooledObjectPrefab, int poolSize, int increaseBy)
    {
        inPoolItems.Clear();
        outPoolItems.Clear();
        this.pooledObjectPrefab = pooledObjectPrefab;
        initialPoolSize = poolSize;
        this.increaseBy = increaseBy;
        AddClones(poolSize - PoolSize);
    }

    public SceneObject BorrowGameObject()
    {
        var clone = Take();
        clone.SetActive(true);
        return clone;
    }

    public T Borrow<T>(params object[] activateParams) where T : class, IPoolable => ActivateComponent<T>(Take(), activateParams);

    public T? BorrowSimple<T>() where T : class
    {
        var clone = Take();
        clone.SetActive(true);
        return clone.GetComponent<T>();
    }

    public virtual T ActivateComponent<T>(SceneObject obj, object[] activateParams) where T : class, IPoolable
    {
        var component = obj.GetComponent<T>();
        // The message is built only when it fails: built every time, it cost every borrow an allocation.
        if (component is null) DebugLog.Assert(false, "Didn't find component of type '" + typeof(T).Name + "' on " + obj.Transform.PathInHierarchy(5));
        obj.SetActive(true);
        component!.Activate(activateParams);
        return component;
    }

    /// <summary>Tells the item (the given one, else the clone's own) and puts the clone back among the available ones.</summary>
    public virtual void ReturnItem(SceneObject obj, IPoolable? poolable)
    {
        (poolable ?? obj.GetComponent<IPoolable>())?.ReturnSelf();
        obj.SetActive(false);
        if (outPoolItems.Remove(obj) && !obj.IsDestroyed) inPoolItems.Add(obj);
    }

    public virtual void ReturnAll()
    {
        foreach (var clone in outPoolItems.ToArray()) ReturnItem(clone, null);
    }

    public virtual bool HasActiveObjects() => outPoolItems.Count > 0;

    /// <summary>True while at least one clone is available, whatever the name suggests; kept so for its callers.</summary>
    public virtual bool IsFullyUsed() => inPoolItems.Count > 0;

    /// <summary>Shows every available clone for one frame, so the first real use costs no first-draw work.</summary>
    public void PrewarmObjects()
    {
        foreach (var clone in inPoolItems.ToArray())
        {
            clone.SetActive(true);
            CoroutineUtils.DelayToNextFrame(this, () => clone.SetActive(false), 1);
        }
    }

    /// <summary>Destroys every clone at once, available and lent.</summary>
    public void Clear()
    {
        var available = inPoolItems.ToArray();
        var lent = outPoolItems.ToArray();
        inPoolItems.Clear();
        outPoolItems.Clear();
        foreach (var clone in available) SceneObject.DestroyNow(clone);
        foreach (var clone in lent) SceneObject.DestroyNow(clone);
    }

    protected override void OnCreate() => FillToInitialSize();

    protected override void OnStart() => FillToInitialSize();

    protected override void OnDisable()
    {
        if (returnAllWhenDisabled) ReturnAll();
    }

    protected override void OnDestroyed()
    {
        Clear();
        base.OnDestroyed();
    }

    /// <summary>
    /// A clone destroyed while lent is taken back, so its item hears it is returned; being destroyed, it stays out of
    /// the available ones. One destroyed while available just leaves, and one the pool no longer holds (while it
    /// clears itself) is ignored.
    /// </summary>
    protected virtual void OnItemDestroyed(SceneObject clone, IPoolable poolable)
    {
        if (outPoolItems.Contains(clone)) ReturnItem(clone, poolable);
        else inPoolItems.Remove(clone);
    }

    private void FillToInitialSize()
    {
        if (pooledObjectPrefab is not null && PoolSize < initialPoolSize) AddClones(initialPoolSize - PoolSize);
    }

    private SceneObject Take()
    {
        // A clone destroyed while available never ran its creation step, so nothing told the pool: drop it here.
        while (inPoolItems.Count > 0 && inPoolItems[0].IsDestroyed) inPoolItems.RemoveAt(0);
        if (inPoolItems.Count == 0)
        {
            DebugLog.Assert(increaseBy > 0, "cant auto expand");
            AddClones(increaseBy);
        }
        var clone = inPoolItems[0];
        inPoolItems.RemoveAt(0);
        outPoolItems.Add(clone);
        return clone;
    }

    // Clones are made from the template switched off, so none runs its creation step before it is first lent.
    private void AddClones(int count)
    {
        if (count <= 0) return;
        var template = pooledObjectPrefab!;
        var templateWasActive = template.ActiveSelf;
        template.SetActive(false);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var clone = SceneObject.Instantiate(template, Transform);
                clone.Name = template.Name + PoolSize;
                inPoolItems.Add(clone);
                var poolable = clone.GetComponent<IPoolable>();
                if (poolable is not null) poolable.OnDestroyedCallback += destroyed => OnItemDestroyed(destroyed, poolable);
            }
        }
        finally
        {
            template.SetActive(templateWasActive);
        }
    }
}
