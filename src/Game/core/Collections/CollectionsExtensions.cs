namespace Kelto.Collections;

/// <summary>Small helpers over dictionaries, lists and arrays.</summary>
public static class CollectionsExtensions
{
    public static List<TItem> EnsureListForKey<TKey, TItem>(this Dictionary<TKey, List<TItem>> dict, TKey key)
        where TKey : notnull =>
        dict.EnsureCollectionForKey(key);

    /// <summary>The collection stored under the key, storing a new empty one first when the key is missing.</summary>
    public static TCollection EnsureCollectionForKey<TKey, TCollection>(this Dictionary<TKey, TCollection> dict, TKey key)
        where TKey : notnull
        where TCollection : new()
    {
        if (!dict.TryGetValue(key, out var collection))
        {
            collection = new TCollection();
            dict.Add(key, collection);
        }
        return collection;
    }

    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, Func<TValue> constructor)
        where TKey : notnull
    {
        if (!dict.TryGetValue(key, out var value))
        {
            value = constructor();
            dict.Add(key, value);
        }
        return value;
    }

    /// <summary>Adds and hands the set back, for chained building.</summary>
    public static HashSet<T> AddAndReturn<T>(this HashSet<T> hashSet, T item)
    {
        hashSet.Add(item);
        return hashSet;
    }

    /// <summary>Each element cast, or null where it is not a <typeparamref name="TCast"/>.</summary>
    public static TCast?[] As<TOriginal, TCast>(this TOriginal[] array)
        where TCast : class =>
        Array.ConvertAll(array, static item => item as TCast);

    /// <summary>A stack whose top is the list's first element.</summary>
    public static Stack<T> ToStack<T>(this List<T> list)
    {
        var stack = new Stack<T>(list.Count);
        for (var i = list.Count - 1; i >= 0; i--) stack.Push(list[i]);
        return stack;
    }

    public static T Last<T>(this T[] array) => array[^1];

    public static T Last<T>(this IList<T> list) => list[^1];

    public static void SetLast<T>(this T[] array, T value) => array[^1] = value;

    public static void SetLast<T>(this IList<T> list, T value) => list[^1] = value;

    public static T GetAtIndexOrLast<T>(this T[] array, int index) => array[Math.Min(index, array.Length - 1)];

    /// <summary>Grows the list with the item up to the size; never shortens it.</summary>
    public static void SetSize<T>(this List<T> list, int size, T item)
    {
        while (list.Count < size) list.Add(item);
    }

    /// <summary>A copy one longer, with the item at the end.</summary>
    public static T[] Append<T>(this T[] array, T item)
    {
        var longer = new T[array.Length + 1];
        array.CopyTo(longer, 0);
        longer[^1] = item;
        return longer;
    }

    public static bool Contains<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    public static bool Contains<T>(this List<T> list, T item, Func<T, T, bool> isEqual)
    {
        foreach (var element in list)
        {
            if (isEqual(element, item)) return true;
        }
        return false;
    }

    /// <summary>Whether an element's exact run-time type is the type; subtypes do not count.</summary>
    public static bool ContainsType<T>(this List<T> list, Type type)
    {
        foreach (var element in list)
        {
            if (element?.GetType() == type) return true;
        }
        return false;
    }

    /// <summary>
    /// Makes the list hold the elements of the other while keeping the order of those it already had: missing
    /// ones are appended in the other's order, then the ones the other lacks are removed.
    /// </summary>
    public static void StableIntersect<T>(this List<T> list, List<T> other, Func<T, T, bool> isEqual)
    {
        foreach (var element in other)
        {
            if (!list.Contains(element, isEqual)) list.Add(element);
        }
        if (list.Count == other.Count) return;
        list.RemoveAll(element => !other.Contains(element, isEqual));
    }

    /// <summary>A later element with the same key replaces the earlier one.</summary>
    public static Dictionary<K, V> ToDictionary<T, K, V>(this T[] array, Func<T, K> getKey, Func<T, V> getValue)
        where K : notnull
    {
        var result = new Dictionary<K, V>(array.Length);
        foreach (var element in array) result[getKey(element)] = getValue(element);
        return result;
    }

    /// <summary>The text split at each separator, empty pieces kept, each piece converted.</summary>
    public static V[] SeparateIntoArray<V>(this string source, char separator, Func<string, V> convert) =>
        Array.ConvertAll(source.Split(separator), piece => convert(piece));

    /// <summary>
    /// The values from the last node to the first, lazily. The node before each yielded one is taken before the
    /// yield, so the caller may remove the yielded node while walking.
    /// </summary>
    public static IEnumerable<T> Reverse<T>(this LinkedList<T> list)
    {
        var node = list.Last;
        while (node is not null)
        {
            var previous = node.Previous;
            yield return node.Value;
            node = previous;
        }
    }
}
