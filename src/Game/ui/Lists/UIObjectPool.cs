using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// UI items made in advance from one template under the pool's object (named the template's name and their index)
/// and lent out. An item is in use exactly while its canvas group is shown: lending shows it, returning hides it, and
/// nothing else records who holds it. The search for a hidden item starts at the last one lent.
/// </summary>
public sealed class UIObjectPool : KeltoBehaviour
{
    [Required] public CanvasGroup? pooledObjectPrefab;
    public int poolSize = 10;
    /// <summary>Items added when a borrow finds none hidden; 0 or less means the pool never grows.</summary>
    public int increaseBy;
    public bool returnAllOnAwake;

    private readonly List<CanvasGroup> pool = new();
    private int lastReturned;

    public CanvasGroup this[int index] => pool[index];

    public int TotalSize => pool.Count;

    protected override void OnCreate()
    {
        FillUp();
        if (returnAllOnAwake) ReturnAll();
    }

    protected override void OnStart() => FillUp();

    /// <summary>Hides the template, so every copy starts hidden, then makes <paramref name="count"/> copies.</summary>
    public void Add(CanvasGroup template, int count)
    {
        template.Hide();
        for (var i = 0; i < count; i++)
        {
            var item = ComponentUtils.InstantiatePrefab(template, Transform, createActive: true);
            item.SceneObject.Name = template.Name + pool.Count;
            pool.Add(item);
        }
    }

    /// <summary>A hidden item, shown, with its <typeparamref name="T"/> activated with the arguments; none when every item is lent and the pool cannot grow.</summary>
    public T? Borrow<T>(params object[] activateParams) where T : class, IPoolable
    {
        var item = FindHidden();
        return item is null ? null : ActivateComponent<T>(item, activateParams);
    }

    /// <summary>A hidden item, shown, and its <typeparamref name="T"/> (none when it has none), not activated.</summary>
    public T? BorrowSimple<T>() where T : class
    {
        var item = FindHidden();
        if (item is null) return null;
        item.Show();
        return item.GetComponent<T>();
    }

    /// <summary>A hidden item, shown.</summary>
    public CanvasGroup? BorrowCanvasGroup()
    {
        var item = FindHidden();
        item?.Show();
        return item;
    }

    /// <summary>The item after the last one lent, round the pool, shown or not, activated.</summary>
    public T BorrowNext<T>(params object[] activateParams) where T : class, IPoolable
    {
        lastReturned = (lastReturned + 1) % pool.Count;
        return ActivateComponent<T>(pool[lastReturned], activateParams);
    }

    /// <summary>A random item, drawn again up to <paramref name="timesToCheckForUnused"/> times while the draw is shown; the last draw is activated, shown or not.</summary>
    public T BorrowRandom<T>(int timesToCheckForUnused, params object[] activateParams) where T : class, IPoolable
    {
        var item = RandomUtils.ChooseRandom(pool);
        for (var redraws = 0; item.IsShown() && redraws < timesToCheckForUnused; redraws++) item = RandomUtils.ChooseRandom(pool);
        return ActivateComponent<T>(item, activateParams);
    }

    /// <summary>Gives every shown item back: its poolable is told, then it is hidden.</summary>
    public void ReturnAll()
    {
        foreach (var item in pool)
        {
            if (!item.IsShown()) continue;
            item.GetComponent<IPoolable>()?.ReturnSelf();
            item.Hide();
        }
    }

    /// <summary>Destroys every item; the template stays.</summary>
    public void Clear()
    {
        foreach (var item in pool) SceneObject.Destroy(item.SceneObject);
        pool.Clear();
        lastReturned = 0;
    }

    public bool HasActiveObjects()
    {
        foreach (var item in pool)
        {
            if (item.IsShown()) return true;
        }
        return false;
    }

    /// <summary>Every item is shown; true for an empty pool.</summary>
    public bool IsFullyUsed()
    {
        foreach (var item in pool)
        {
            if (!item.IsShown()) return false;
        }
        return true;
    }

    public override string ToString() => Name + " (" + nameof(UIObjectPool) + ")";

    private static T ActivateComponent<T>(CanvasGroup item, object[] activateParams) where T : class, IPoolable
    {
        var component = item.GetComponent<T>();
        DebugLog.AssertFormat(component is not null, "Didn't find component of type '{0}' on {1}", typeof(T).Name, item.SceneObject.PathInHierarchy(5));
        item.Show();
        component!.Activate(activateParams);
        return component;
    }

    private void FillUp()
    {
        if (pooledObjectPrefab is not null && pool.Count < poolSize) Add(pooledObjectPrefab, poolSize - pool.Count);
    }

    private CanvasGroup? FindHidden()
    {
        for (var i = lastReturned; i < pool.Count; i++)
        {
            if (IsFree(i)) return pool[lastReturned = i];
        }
        for (var i = 0; i < lastReturned; i++)
        {
            if (IsFree(i)) return pool[lastReturned = i];
        }
        if (increaseBy <= 0) return null;
        lastReturned = pool.Count;
        Add(pooledObjectPrefab!, increaseBy);
        DebugLog.Assert(lastReturned < pool.Count, "GameObjectPool.Add created a null item! " + this);
        return pool[lastReturned];
    }

    private bool IsFree(int index)
    {
        var item = pool[index];
        DebugLog.Assert(!item.IsDestroyed, "Pooled item destroyed! " + this + " at index: " + index);
        return !item.IsShown();
    }
}
