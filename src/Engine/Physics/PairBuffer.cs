namespace Sprintfield.Engine.Physics;

/// <summary>A growable array of pair records reached by reference, sorted by the pair's creation ids.</summary>
internal sealed class PairBuffer
{
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<PairRecord> Order = static (x, y) => PairRecord.Compare(x, y);

    private PairRecord[] items = new PairRecord[64];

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
        items.AsSpan(0, Count).Sort(Order);
        var kept = 1;
        for (var i = 1; i < Count; i++)
        {
            if (PairRecord.Compare(items[i], items[kept - 1]) != 0) items[kept++] = items[i];
        }
        Array.Clear(items, kept, Count - kept);
        Count = kept;
    }
}
