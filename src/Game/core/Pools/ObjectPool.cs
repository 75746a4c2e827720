namespace Kelto;

/// <summary>
/// A pool of reusable data objects on a linked list. Borrowing searches from the last lent item to the end and then
/// from the start, so recently returned items are found again soon; an exhausted pool grows by
/// <c>increaseBy</c> items, or answers none when that is 0 or less.
/// </summary>
public sealed class ObjectPool<T> : IDisposable where T : class, new()
{
    private readonly int increaseBy;
    private readonly LinkedList<PooledItem> pool = new();
    private readonly Dictionary<T, LinkedListNode<PooledItem>> mapping = new(ReferenceEqualityComparer.Instance);
    private LinkedListNode<PooledItem>? lastBorrowed;

    public ObjectPool(int poolSize, int increaseBy)
    {
        this.increaseBy = increaseBy;
        for (var i = 0; i < poolSize; i++) Add(new T());
    }

    public sealed class PooledItem(T item)
    {
        public T item = item;
        public bool isUsed;
    }

    public void Add(T item) => mapping[item] = pool.AddLast(new PooledItem(item));

    public T? Borrow()
    {
        lastBorrowed ??= pool.First;
        for (var node = lastBorrowed; node is not null; node = node.Next)
        {
            if (!node.Value.isUsed) return Lend(node);
        }
        for (var node = pool.First; node is not null && node != lastBorrowed; node = node.Next)
        {
            if (!node.Value.isUsed) return Lend(node);
        }
        if (increaseBy <= 0) return null;
        lastBorrowed = pool.Last;
        for (var i = 0; i < increaseBy; i++) Add(new T());
        return Lend(lastBorrowed is null ? pool.First! : lastBorrowed.Next!);
    }

    public void Return(T item)
    {
        DebugLog.Assert(mapping.TryGetValue(item, out var node), "Attempt to return non existing value");
        DebugLog.Assert(node!.Value.isUsed, "Attempt to return unused");
        node.Value.isUsed = false;
    }

    public void ReturnIfContains(T item)
    {
        if (Contains(item)) Return(item);
    }

    public bool Contains(T item) => mapping.ContainsKey(item);

    public void ReturnAll()
    {
        foreach (var entry in pool) entry.isUsed = false;
    }

    public bool HasActiveObjects()
    {
        foreach (var entry in pool)
        {
            if (entry.isUsed) return true;
        }
        return false;
    }

    public void Dispose()
    {
        pool.Clear();
        mapping.Clear();
        lastBorrowed = null;
    }

    private T Lend(LinkedListNode<PooledItem> node)
    {
        DebugLog.Assert(!node.Value.isUsed, "Assumed the node is not used");
        lastBorrowed = node;
        node.Value.isUsed = true;
        return node.Value.item;
    }
}
