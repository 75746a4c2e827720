namespace Sprintfield.Engine.Physics;

/// <summary>A growable array of pair records reached by reference, sorted by the pair's creation ids.</summary>
internal sealed class PairBuffer
{
    private PairRecord[] items = new PairRecord[64];
    // Sorting moves plain keys and indices; each record is then copied once, into its place.
    private PairRecord[] sorted = new PairRecord[64];
    private Int128[] keys = new Int128[64];
    private int[] order = new int[64];

    public int Count { get; private set; }

    public ref PairRecord this[int index] => ref items[index];

    public ref PairRecord Add(in PairRecord record)
    {
        if (Count == items.Length) Array.Resize(ref items, Count * 2);
        items[Count] = record;
        return ref items[Count++];
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count); // drop the references to colliders
        Count = 0;
    }

    /// <summary>Sorts the records and keeps one of any pair recorded twice in a step.</summary>
    public void SortUnique()
    {
        if (Count < 2) return;
        if (keys.Length < Count)
        {
            keys = new Int128[items.Length];
            order = new int[items.Length];
            sorted = new PairRecord[items.Length];
        }
        for (var i = 0; i < Count; i++)
        {
            keys[i] = items[i].Key;
            order[i] = i;
        }
        Array.Sort(keys, order, 0, Count);
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (kept > 0 && keys[i] == sorted[kept - 1].Key) continue;
            sorted[kept++] = items[order[i]];
        }
        Array.Clear(items, 0, Count);
        (items, sorted) = (sorted, items);
        Count = kept;
    }
}
