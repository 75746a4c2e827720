namespace Kelto;

/// <summary>
/// A pool of reusable data objects in an array. Borrowing searches from the slot after the last one lent, wrapping
/// round; an exhausted pool grows by <see cref="IncreaseBy"/> slots, or answers none when that is 0 or less.
/// </summary>
public sealed class ArrayBasedObjectPool<T> where T : new()
{
    private PooledItem[] pool;
    private int nextBorrowIndex;

    public ArrayBasedObjectPool(int poolSize, int increaseBy)
    {
        IncreaseBy = increaseBy;
        pool = new PooledItem[poolSize];
        for (var i = 0; i < poolSize; i++) pool[i] = new PooledItem { item = new T() };
    }

    public struct PooledItem
    {
        public T item;
        public bool isUsed;

        /// <summary>The item while it is lent, none otherwise.</summary>
        public readonly T? Item => isUsed ? item : default;
    }

    public PooledItem[] Pool => pool;

    public int IncreaseBy { get; set; }

    public T? Borrow()
    {
        var start = nextBorrowIndex;
        for (var i = start; i < pool.Length; i++)
        {
            if (!pool[i].isUsed) return Lend(i);
        }
        for (var i = 0; i < start; i++)
        {
            if (!pool[i].isUsed) return Lend(i);
        }
        if (IncreaseBy <= 0) return default;
        var oldLength = pool.Length;
        Array.Resize(ref pool, oldLength + IncreaseBy);
        for (var i = oldLength; i < pool.Length; i++) pool[i] = new PooledItem { item = new T() };
        nextBorrowIndex = oldLength;
        return Lend(oldLength);
    }

    public void Return(T item)
    {
        var index = IndexOf(item);
        DebugLog.Assert(index >= 0, "Attempt to return non existing value");
        DebugLog.Assert(pool[index].isUsed, "Attempt to return unused");
        pool[index].isUsed = false;
    }

    public void ReturnIfContains(T item)
    {
        var index = IndexOf(item);
        if (index >= 0) pool[index].isUsed = false;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void ReturnAll()
    {
        for (var i = 0; i < pool.Length; i++) pool[i].isUsed = false;
    }

    private T Lend(int index)
    {
        pool[index].isUsed = true;
        nextBorrowIndex = index + 1 == pool.Length ? 0 : index + 1;
        return pool[index].item;
    }

    private int IndexOf(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < pool.Length; i++)
        {
            if (comparer.Equals(pool[i].item, item)) return i;
        }
        return -1;
    }
}
